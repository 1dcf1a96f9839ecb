using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The hero: loads the model of the current skin, keeps the pet beside it and coordinates movement, contacts,
/// fire, skill and animation through the level's life (waiting, playing, paused, dead, reborn, won, flying) and
/// on the home screen's showcase stage.
/// </summary>
public sealed class PlayerController : MonoSingletonBase<PlayerController>
{
    public const float DefaultWeaponRange = 7f;
    public const string LegendarySkinType = "Legendary";
    public const string EggTemplate = "Egg";
    public const float RebornInvincibleTime = 3f;
    private const string DiffuseColor = "_DiffuseColor";
    private const long ShakeMilliseconds = 200;
    private const int ShakeAmplitude = 200;
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Black = new(0f, 0f, 0f, 1f);
    private static readonly Vector3 FacingCamera = new(0f, 180f, 0f);
    private static readonly Vector3 ShowPosition = new(0.25f, 0f, 0f);
    private static readonly Vector3 FlyPosition = new(-0.05f, 0.4f, -0.1f);

    public JoyMove? joyMove;
    public SkillMgr? skillMgr;
    public PlayerDetectMgr? playerDetect;
    public Node? tailPS;
    public Node? endpointDirTrans;
    public WeaponMgr? weaponMgr;
    public Node? m_Transform;
    public Node? modelTransform;
    public Node? egg_Transform;
    public AnimatorMgr? animatorMgr;
    public Vector3 endpointPositon;
    public GamePSParam? showPs;
    public Enemy? target1;
    public Enemy? target2;
    public float weaponRange = DefaultWeaponRange;
    public bool isSkilling;
    public string curPlayerId = string.Empty;
    public PetController? pet;

    /// <summary>Theme weather effects: 0 for Green, 1 for Blue, 2 for White.</summary>
    public List<Node> sceneEffs = new();

    private readonly List<MeshRenderer> renderers = new();

    public override void Init()
    {
        m_Transform = Node;
        var player = PlayerData.Instance;
        LoadPlayerModel(player.CurSkinId);
        joyMove?.Init();
        skillMgr?.Init();
        playerDetect?.Init();
        player.SelectSkinIdChange += ChangePlayerModel;
        player.CurSkinIdChange += ChangePlayerModel;
        GameData.Instance.KillAllEnemyHandler += ShowEndpointDir;
        LoadPetModel(player.CurPetId);
        player.SelectPetIdChange += LoadPetModel;
        player.CurPetIdChange += LoadPetModel;
    }

    /// <summary>Puts the hero at the start area (always at height 0), facing forward, free to move, skill ready.</summary>
    public void WaitForStartLv(Vector3 pos)
    {
        var endPoint = Map.Instance.endPoint;
        endpointPositon = endPoint != null ? endPoint.Node.Position : Vector3.Zero;
        animatorMgr?.Init();
        Node.SetLocalPositionAndRotation(new Vector3(pos.X, 0f, pos.Z), Quaternion.Identity);
        joyMove?.SetCanMove(true);
        isSkilling = false;
        skillMgr?.ReCreateSkill();
        skillMgr?.ShowCircle();
        endpointDirTrans?.SetActive(false);
        pet?.SetToPlayerPos();
        LoadShowPs();
    }

    /// <summary>The level starts with the first touch of the stick, not here.</summary>
    public void StartLv()
    {
    }

    public void GamePause()
    {
        joyMove?.SetCanMove(false);
        animatorMgr?.SetSpeed(0f);
    }

    public void GameResume()
    {
        joyMove?.SetCanMove(true);
        animatorMgr?.SetSpeed(1f);
        StopFire();
        animatorMgr?.StopMove();
    }

    /// <summary>As <see cref="WaitForStartLv"/>, with fire and the shooting pose stopped; the stick's turning stays as it was.</summary>
    public void RestartLv(Vector3 pos)
    {
        WaitForStartLv(new Vector3(pos.X, 0f, pos.Z));
        weaponMgr?.StopFire();
        animatorMgr?.StopShoot();
        endpointDirTrans?.SetActive(false);
    }

    public void Win()
    {
        Node.LocalEulerAngles = FacingCamera;
        animatorMgr?.Win();
        joyMove?.SetCanMove(false);
        skillMgr?.HideCircle();
        weaponMgr?.StopFire();
        endpointDirTrans?.SetActive(false);
        pet?.ForceIdle();
    }

    public void Dead()
    {
        joyMove?.SetCanMove(false);
        isSkilling = false;
        skillMgr?.HideCircle();
        StopFire();
        animatorMgr?.Dead();
        pet?.ForceIdle();
    }

    /// <summary>Back to play where the hero died: 3 s of invincibility and a fully charged skill at once.</summary>
    public void Reborn()
    {
        playerDetect?.SetInvincibleTime(RebornInvincibleTime);
        joyMove?.SetCanMove(true);
        animatorMgr?.Init();
        isSkilling = true;
        StopFire();
        skillMgr?.ReCreateSkill();
        skillMgr?.ShowCircle();
        skillMgr?.ReleaseMaxSkill();
        LoadShowPs();
    }

    public void StartFly(Node flyParent)
    {
        animatorMgr?.Fly();
        weaponMgr?.StartFly();
        Node.SetParent(flyParent, worldPositionStays: false);
        Node.SetLocalPositionAndRotation(FlyPosition, EulerMath.FromEuler(FacingCamera));
    }

    public void EndFly()
    {
        Node.SetParent(null, worldPositionStays: true);
        weaponMgr?.EndFly();
    }

    public void LateUpdateFrame(float t)
    {
        skillMgr?.LateUpdateFrame(t);
        if (!isSkilling)
        {
            weaponMgr?.LateUpdateFrame(t);
        }

        playerDetect?.LateUpdateFrame(t);
        if (endpointDirTrans != null && endpointDirTrans.ActiveSelf)
        {
            var here = Node.LocalPosition;
            var toEnd = new Vector3(endpointPositon.X - here.X, 0f, endpointPositon.Z - here.Z);
            if (toEnd.LengthSquared() > 1e-12f)
            {
                endpointDirTrans.Rotation = EulerMath.LookRotation(toEnd, Vector3.UnitY);
            }
        }
    }

    /// <summary>Shows the weather of the player's own level theme (the test level does not count).</summary>
    public void SetSceneEff(bool active)
    {
        foreach (var effect in sceneEffs)
        {
            effect.SetActive(false);
        }

        if (!active)
        {
            return;
        }

        var index = LevelData.Instance.GetLevelTheme(PlayerData.Instance.CurLv) switch
        {
            LevelTheme.Green => 0,
            LevelTheme.Blue => 1,
            LevelTheme.White => 2,
            _ => -1,
        };
        if (index >= 0 && index < sceneEffs.Count)
        {
            sceneEffs[index].SetActive(true);
        }
    }

    /// <summary>Targets of the enemy manager's check; ignored while a skill is released.</summary>
    public void SetTarget(Enemy? e1, Enemy? e2)
    {
        if (isSkilling)
        {
            return;
        }

        target1 = e1;
        target2 = e2;
        if (e1 != null || e2 != null)
        {
            StartFire();
        }
        else
        {
            StopFire();
        }
    }

    /// <summary>Moves the hero onto the showcase stage; returns its local position before the move.</summary>
    public Vector3 OnShow(Node parent)
    {
        var origin = Node.LocalPosition;
        PlaceOnStage(parent);
        Node.SetActive(true);
        egg_Transform?.SetActive(false);
        if (pet != null)
        {
            pet.Node.SetActive(true);
            pet.OnShow(parent);
        }

        LeaveLevel();
        return origin;
    }

    /// <summary>Puts the egg on the showcase stage in the hero's place (the hero hides); returns the hero's local position before the move.</summary>
    public Vector3 OnShowEgg(Node parent)
    {
        var origin = Node.LocalPosition;
        PlaceOnStage(parent);
        Node.SetActive(false);
        if (egg_Transform == null)
        {
            var egg = ResourcesManager.Instance.LoadEgg(EggTemplate);
            if (egg != null)
            {
                egg.SetParent(parent, worldPositionStays: false);
                egg.LocalPosition = ShowPosition;
                var eggControl = egg.GetComponent<EggControl>();
                eggControl?.Init();
                eggControl?.Show();
                egg_Transform = egg;
            }
            else
            {
                Log.Error(EggTemplate + " load fail");
            }
        }

        pet?.Node.SetActive(false);
        egg_Transform?.SetActive(true);
        LeaveLevel();
        return origin;
    }

    /// <summary>Brings the hero (and pet) back from the stage to the remembered position; the egg goes back to its pool.</summary>
    public void QuitShow(Vector3 pos)
    {
        Node.SetParent(null, worldPositionStays: false);
        Node.SetActive(true);
        Node.SetLocalPositionAndRotation(pos, Quaternion.Identity);
        if (pet != null)
        {
            pet.Node.SetActive(true);
            pet.QuitShow(pos + Node.Right);
        }

        if (egg_Transform != null)
        {
            egg_Transform.SetParent(null, worldPositionStays: true);
            egg_Transform.GetComponent<EggControl>()?.OnRecycle();
            ResourcesManager.Instance.RecycleEgg(egg_Transform);
            egg_Transform = null;
        }

        joyMove?.BlockJoyStick(true);
        tailPS?.SetActive(true);
        SetSceneEff(true);
    }

    /// <summary>Finger-up: releases the charged skill, only while the level runs.</summary>
    public void ReleaseSkill()
    {
        if (GameData.Instance.gameState != GameState.Playing)
        {
            return;
        }

        isSkilling = true;
        StopFire();
        skillMgr?.ReleaseSkill();
        AndroidUtil.ShakePhone(ShakeMilliseconds, ShakeAmplitude);
    }

    public void ReleaseSkillEnd() => isSkilling = false;

    public float GetWeaponRange() => weaponRange;

    public void SetWeaponRange(float range) => weaponRange = range;

    /// <summary>Changes to a random other skin.</summary>
    public void RandomeChangePlayer()
    {
        var ids = SkinData.Instance.GetIDList();
        if (ids.Count < 2)
        {
            Log.Error("RandomeChangePlayer: the skin table needs at least two skins");
            return;
        }

        var random = Context.Random;
        string id;
        do
        {
            id = ids[random.Range(0, ids.Count)];
        }
        while (id == curPlayerId);

        ChangePlayerModel(id);
    }

    public void ChangePlayerModel(string changeId)
    {
        if (changeId == curPlayerId)
        {
            // A just-unlocked skin turns from its silhouette to colour; a locked one stays as it is.
            if (PlayerData.Instance.GetSkinUnlockState(changeId))
            {
                SetModelColor(White);
            }

            return;
        }

        var model = SpawnModel(changeId);
        if (model == null)
        {
            return;
        }

        var oldModel = modelTransform;
        var oldWeaponMgr = weaponMgr;
        PlaceModel(model);
        animatorMgr?.Init();
        if (weaponMgr != null)
        {
            if (oldWeaponMgr != null)
            {
                weaponMgr.ChangeToNewMgr(oldWeaponMgr);
            }

            weaponMgr.mPlayer = this;
        }

        // The weapons moved over first, so they do not go back to the pool with the old model.
        if (oldModel != null)
        {
            ResourcesManager.Instance.RecyclePlayerModel(oldModel);
        }

        curPlayerId = changeId;
        var skins = SkinData.Instance;
        var lockedLegendary = skins.GetSkinType(changeId) == LegendarySkinType && !PlayerData.Instance.GetSkinUnlockState(changeId);
        SetModelColor(lockedLegendary ? Black : White);
        LoadShowPs();
    }

    public void LoadPlayerModel(string id)
    {
        curPlayerId = id;
        var model = SpawnModel(id);
        if (model != null)
        {
            PlaceModel(model);
            animatorMgr?.Init();
            weaponMgr?.Init(this);
            if (PlayerData.Instance.GetSkinUnlockState(id))
            {
                SetModelColor(White);
            }
        }

        SetSceneEff(true);
    }

    /// <summary>
    /// Keeps the pet of this id beside the hero, one unit to its right; "0" or empty: no pet. The same pet is
    /// swapped for the model of its current level when it has grown into the next stage.
    /// </summary>
    public void LoadPetModel(string petid)
    {
        if (string.IsNullOrEmpty(petid) || petid == "0")
        {
            pet?.Recycle();
            pet = null;
            return;
        }

        if (pet != null && pet.petId == petid && pet.Node.Name == PetData.Instance.GetPrefabName(petid))
        {
            // A pet raised by genes keeps its model until the next stage but fights with its new level's numbers.
            pet.Init(petid, this);
            pet.CheckUnlock();
            return;
        }

        var place = Node.LocalPosition + Vector3.UnitX;
        var newPet = PetMgr.Instance.CreatePet(place, petid, this);
        if (newPet == null)
        {
            return;
        }

        if (pet == null)
        {
            if (Node.Parent != null)
            {
                // The hero is on the showcase stage: the new pet joins it there.
                newPet.OnShow(Node.Parent);
            }
        }
        else
        {
            var old = pet.Node;
            newPet.Node.SetParent(old.Parent, worldPositionStays: false);
            newPet.Node.SetLocalPositionAndRotation(old.LocalPosition, old.LocalRotation);
            pet.Recycle();
        }

        pet = newPet;
        pet.CheckUnlock();
    }

    /// <summary>Plays the skin's show effect on the hero until the next call returns it.</summary>
    public void LoadShowPs()
    {
        if (showPs != null)
        {
            GamePSPool.Instance.Recycle(showPs);
            showPs = null;
        }

        var psName = SkinData.Instance.GetShowPs(curPlayerId);
        if (!string.IsNullOrEmpty(psName))
        {
            showPs = new GamePSParam(psName, -1f, Node);
            GamePSPool.Instance.PlayPS(showPs);
        }
    }

    public void StartFire()
    {
        if (weaponMgr == null || weaponMgr.isFire)
        {
            return;
        }

        weaponMgr.StartFire();
        animatorMgr?.Shoot();
        // While firing the weapon manager turns the hero towards the targets; the stick only moves it.
        joyMove?.RotateControl(false);
    }

    public void StopFire()
    {
        if (weaponMgr == null || !weaponMgr.isFire)
        {
            return;
        }

        weaponMgr.StopFire();
        animatorMgr?.StopShoot();
        joyMove?.RotateControl(true);
    }

    private void ShowEndpointDir() => endpointDirTrans?.SetActive(true);

    private void PlaceOnStage(Node parent)
    {
        Node.SetParent(parent, worldPositionStays: false);
        Node.SetLocalPositionAndRotation(ShowPosition, EulerMath.FromEuler(FacingCamera));
    }

    // On the stage the stick does nothing and the level's trail and weather are out of sight.
    private void LeaveLevel()
    {
        joyMove?.BlockJoyStick(false);
        tailPS?.SetActive(false);
        SetSceneEff(false);
    }

    private Node? SpawnModel(string skinId)
    {
        var modelName = SkinData.Instance.GetPrefabName(skinId);
        var model = ResourcesManager.Instance.LoadPlayerModel(modelName);
        if (model == null)
        {
            Log.Error(modelName + " load fail");
        }

        return model;
    }

    private void PlaceModel(Node model)
    {
        model.SetParent(Node, worldPositionStays: false);
        model.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        model.LocalScale = Vector3.One;
        modelTransform = model;
        animatorMgr = model.GetComponent<AnimatorMgr>();
        weaponMgr = model.GetComponent<WeaponMgr>();
    }

    private void SetModelColor(Vector4 colour)
    {
        if (modelTransform == null)
        {
            return;
        }

        modelTransform.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            renderer.SharedMaterial?.SetColor(DiffuseColor, colour);
        }

        renderers.Clear();
    }
}
