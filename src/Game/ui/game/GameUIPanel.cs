/*
 * Turns the run state's notices into HUD changes. Init records the rest positions of the sliding
 * parts, resets the display, and only then subscribes, so a notice meets a cleared HUD. Enemy and
 * boss notices share one progress value, percent: the handler that fits the kind of level starts a
 * tween on it, and the tween's steps rewrite bar, label and spark. FixedUpdate separately compares
 * curEnemyNum with preEnemyNum to pulse the label. Weapon notices and the two weapon buttons both
 * go through SwitchWeaponSlot. OnDestroy takes the subscriptions back.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The in-level HUD: level name, kill progress (the bosses' lost health on boss levels), the jewels picked up
/// with their flight to the counter, the two weapon slots and the pause button. The top part is hidden with a
/// guide hint until play starts. It hears the run state's notices from its first <see cref="Init"/> on.
/// </summary>
public sealed partial class GameUIPanel : BasePanel, IUpdate, IFixedUpdate
{
    /// <summary>
    /// The name NewJewel loads its jewel nodes by.
    /// </summary>
    public const string JewelItemName = "JewelItem";

    /// <summary>The level's name on the level, score and home screens.</summary>
    public const string LvNameFormat = "关卡{0}";
    public const string JewelPsName = "JewelPs";

    /// <summary>The spark rides the bar's front over this width, centred on the bar.</summary>
    public const float BarWidth = 590f;

    /// <summary>
    /// The scene's nodes and components may be absent: the methods test them for null and skip the
    /// piece that is missing.
    /// </summary>
    public Node? goTopContainer;
    public Node? goHomeBtn;
    public Node? goWeaponBtn1;
    public Node? goWeaponBtn2;

    /// <summary>The joystick picture shown while no finger is down.</summary>
    public Node? goFakeJoyStick;
    public Text? lvNameText;
    public Node? goGuideTips;
    public Text? curLvJewelText;
    public Node? goCurLvJewelIcon;
    public Node? goJewelItemContainer;
    public Slider? enemyNumChange;
    public Text? enemyPercentNum;
    public Node? goEnemyNumChangePS;
    public Node? goWeaponSlot1;
    public Node? goWeaponSlot2;
    public Node? goWeaponSlot1Mask;
    public Node? goWeaponSlot2Mask;
    public Node? goWeaponSelect1;
    public Node? goWeaponSelect2;
    public Image? weaponBtn1Img;
    public Image? weaponBtn2Img;
    public Text? weapon2RemainBulletsText;
    public Node? homeBtn;
    public Node? jewelGo;
    public Node? levelBgGo;
    public Node? sliderIcon;
    public Node? sliderGo;
    public CanvasGroup? levelTxtCG;
    public CanvasGroup? sliderTxt;

    /// <summary>
    /// Rest positions, taken in Init before the first slide moves anything. SlideIn and SlideOut
    /// measure their offsets from homeBtnData and jewelGoData, so recording a part in mid-slide
    /// would shift its resting place.
    /// </summary>
    public UITweenData? homeBtnData;
    public UITweenData? jewelGoData;
    public UITweenData? levelBgData;
    public UITweenData? sliderIconData;
    public UITweenData? sliderTxtData;
    public UITweenData? sliderGoData;

    /// <summary>
    /// The progress now on display, 0 to 1. It is the tween's running value, not its goal, so it
    /// trails the latest notice by up to 0.2 s.
    /// </summary>
    public float percent;
    public int curEnemyNum;
    /// <summary>
    /// The enemy count the last FixedUpdate in play saw; it differs from curEnemyNum when a notice
    /// has changed the count since.
    /// </summary>
    public int preEnemyNum;
    public bool isEnemyNumChange;
    /// <summary>
    /// The number on the jewel counter. A flight's last step counts it up, so it trails the real
    /// total while jewels are in the air.
    /// </summary>
    public int curLvJewelNum;

    private static readonly Vector4 UnselectedIconColor = new(0.63f, 0.63f, 0.63f, 1f);
    /// <summary>
    /// Scratch lists that SetRaycastUnder refills for each button, so blocking touches makes no new
    /// lists.
    /// </summary>
    private readonly List<Image> blockImages = new();
    private readonly List<Text> blockTexts = new();
    /// <summary>
    /// Made at the first TweenPercent and reused, so later notices create no delegates.
    /// </summary>
    private Func<float>? percentGetter;
    private Action<float>? percentSetter;
    private Action? percentUpdate;
    /// <summary>
    /// Pairs Subscribe with OnDestroy: a second Init adds no second set of handlers, and a panel
    /// destroyed before Init removes none.
    /// </summary>
    private bool subscribed;

    public static GameUIPanel? Instance => ContextInstance.Get<GameUIPanel>();

    /// <summary>
    /// The map's level fills the name label and decides between kill and boss progress;
    /// HideTopContainer reads the player's level instead.
    /// </summary>
    private static int CurLv => Map.Instance.CurLv;

    /// <summary>Set up once when the panel is created; the HUD keeps none of the panel base's open animation.</summary>
    public override void Init()
    {
        ContextInstance.Set(this);
        homeBtnData = Record(homeBtn);
        jewelGoData = Record(jewelGo);
        levelBgData = Record(levelBgGo);
        sliderIconData = Record(sliderIcon);
        sliderTxtData = Record(sliderTxt?.Node);
        sliderGoData = Record(sliderGo);

        SwitchWeaponSlot(WeaponSlot.Weapon1);
        goWeaponSlot2?.SetActive(false);
        PrepareJewels();
        CleanData();
        Subscribe();
        SetLvName();
        HideTopContainer();
    }

    public void Update()
    {
        // The P key does what the pause button does. The state check belongs here because
        // HomeBtnOnClick has none.
        if (GameData.Instance.gameState == GameState.Playing && Context.Input.WasKeyPressed(Key.P))
        {
            HomeBtnOnClick();
        }
    }

    /// <summary>The percentage label pulses while kills come in and rests at scale 1 once they stop.</summary>
    public void FixedUpdate()
    {
        // Outside play preEnemyNum is left alone, so a count changed meanwhile is noticed on the
        // first tick back in play.
        if (GameData.Instance.gameState != GameState.Playing)
        {
            return;
        }

        if (preEnemyNum == curEnemyNum)
        {
            isEnemyNumChange = false;
            if (enemyPercentNum != null)
            {
                enemyPercentNum.Node.LocalScale = Vector3.One;
            }

            return;
        }

        // The flag makes a run of kills on consecutive ticks punch once. With 10 already seen,
        // ticks that find 9, 8 and 8 punch at the 9, stay quiet at the first 8, and clear the flag
        // at the second.
        if (!isEnemyNumChange)
        {
            enemyPercentNum?.Node.DOPunchScale(new Vector3(1.1f), 0.2f, 5, 1f);
        }

        isEnemyNumChange = true;
        preEnemyNum = curEnemyNum;
    }

    /// <summary>
    /// Kills what HideTopContainer may have left running before the entrance starts; otherwise two
    /// tweens would pull the same node in opposite directions.
    /// </summary>
    public void ShowTopContainer()
    {
        AudioManager.Instance.PlayMusic(MusicName.game_music);
        KillTopTweens();
        ShowAnim();
        goGuideTips?.SetActive(false);
        SetLvName();
    }

    public void HideTopContainer()
    {
        KillTopTweens();
        HideAnim();
        // The hint is for early levels: a player at level 29 still sees it, one at level 30 does
        // not.
        goGuideTips?.SetActive(PlayerData.Instance.CurLv < 30);
        goFakeJoyStick?.SetActive(false);
    }

    public void SetLvName()
    {
        if (lvNameText != null)
        {
            LocalizedText.Set(lvNameText, LvNameFormat, CurLv);
        }
    }

    /// <summary>Makes the pause button and everything on the weapon buttons ignore touches.</summary>
    public void BlockBtnClick() => SetButtonsRaycast(false);

    /// <summary>
    /// Turns touches on for the same elements, whatever state each had before BlockBtnClick.
    /// </summary>
    public void UnBlockBtnClick() => SetButtonsRaycast(true);

    public void CleanData()
    {
        if (enemyPercentNum != null)
        {
            enemyPercentNum.Value = "0%";
        }

        if (enemyNumChange != null)
        {
            enemyNumChange.Value = 0f;
        }

        // The progress tween must die before percent is zeroed, or its next step would write the
        // old run's value back. The zero also lets new notices through, since the handlers drop
        // values below percent.
        Context.Tweens.Kill(this);
        percent = 0f;
        if (goEnemyNumChangePS != null)
        {
            // The bar's left end, -590 / 2 = -295, the same place OnEnemyNumChangeUpdate computes
            // for percent 0.
            goEnemyNumChangePS.LocalPosition = new Vector3(-BarWidth / 2f, 3f, 0f);
        }

        CleanJewelItem();
        SetLvName();
    }

    /// <summary>
    /// A null id means there is no second weapon: its slot disappears and the first becomes the
    /// selected one. With an id, the notice selects slot 2 even if slot 1 was selected before.
    /// </summary>
    public void SecondWeaponChange(string? secondWeaponId, int curBulletCount, int maxBulletNum)
    {
        // The notice carries the maximum too, but the label shows only the bullets left.
        _ = maxBulletNum;
        if (secondWeaponId == null)
        {
            // Hidden before the switch, because SwitchWeaponSlot reads this slot's ActiveSelf to
            // decide whether slot 1 gets its selection mark.
            goWeaponSlot2?.SetActive(false);
            SwitchWeaponSlot(WeaponSlot.Weapon1);
            return;
        }

        goWeaponSlot2?.SetActive(true);
        SwitchWeaponSlot(WeaponSlot.Weapon2);
        if (weaponBtn2Img != null)
        {
            var sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, WeaponData.Instance.GetSmallImgName(secondWeaponId));
            // Without a sprite the previous picture stays; with one, the image takes that sprite's
            // own size.
            if (sprite != null)
            {
                weaponBtn2Img.Sprite = sprite;
                weaponBtn2Img.SetNativeSize();
            }

            weaponBtn2Img.Node.LocalScale = Vector3.One;
        }

        if (weapon2RemainBulletsText != null)
        {
            weapon2RemainBulletsText.Value = HudLabels.Count(curBulletCount);
        }
    }

    /// <summary>
    /// Changes only the look; the button handlers change the weapon itself through weaponMgr. The
    /// selected slot goes to x -116 at scale 1.2 and the other to x -96 at scale 1, while their
    /// heights stay at -372 and -168.
    /// </summary>
    public void SwitchWeaponSlot(WeaponSlot weaponSlot)
    {
        var first = weaponSlot == WeaponSlot.Weapon1;
        MoveSlot(goWeaponSlot1, new Vector2(first ? -116f : -96f, -372f), first ? 1.2f : 1f);
        MoveSlot(goWeaponSlot2, new Vector2(first ? -96f : -116f, -168f), first ? 1f : 1.2f);
        goWeaponSlot1Mask?.SetActive(!first);
        goWeaponSlot2Mask?.SetActive(first);
        // With slot 2 hidden there is nothing to choose between, so slot 1 shows no selection
        // mark.
        goWeaponSelect1?.SetActive(first && goWeaponSlot2 != null && goWeaponSlot2.ActiveSelf);
        goWeaponSelect2?.SetActive(!first);
        if (weaponBtn1Img != null)
        {
            weaponBtn1Img.Color = first ? Vector4.One : UnselectedIconColor;
        }

        if (weaponBtn2Img != null)
        {
            weaponBtn2Img.Color = first ? UnselectedIconColor : Vector4.One;
        }
    }

    public void EnemyNumChange(int enemyNum, int enemyMaxNum)
    {
        // Stored before the early returns, so the label's pulse follows the count on boss levels
        // too.
        curEnemyNum = enemyNum;
        if (enemyMaxNum <= 0)
        {
            return; // a level without enemies has no kill fraction; the bar stays where it is
        }

        // The fraction killed: with 15 of 20 left, (20 - 15) / 20 = 0.25. Without the float cast
        // the integer division would give 0 until the last kill.
        var endValue = (enemyMaxNum - enemyNum) / (float)enemyMaxNum;
        // The bar never moves backwards here: a fraction below the displayed one is dropped until
        // CleanData zeroes percent. Boss levels are left to BossHpChange.
        if (endValue < percent || GameData.IsBossLv(CurLv))
        {
            return;
        }

        TweenPercent(endValue);
        // The state check keeps a notice sent outside play from opening the dialog.
        if (GameData.Instance.gameState == GameState.Playing && EnemyMgr.Instance.IsKillAll())
        {
            DialogPanel.Instance?.CheckAndShowDialog(DialogType.CleanAllEnemy, null);
        }
    }

    /// <summary>
    /// The boss level's counterpart of EnemyNumChange, with lost health as the progress: 50 of 200
    /// left gives 0.75. Normal levels and falling values are ignored.
    /// </summary>
    public void BossHpChange(int curHp, int maxHp)
    {
        if (maxHp <= 0)
        {
            return;
        }

        var endValue = (maxHp - curHp) / (float)maxHp;
        if (endValue < percent || !GameData.IsBossLv(CurLv))
        {
            return;
        }

        TweenPercent(endValue);
        // Empty boss health alone does not open the dialog; IsKillAll must also report true when
        // the notice arrives.
        if (GameData.Instance.gameState == GameState.Playing && EnemyMgr.Instance.IsKillAll())
        {
            DialogPanel.Instance?.CheckAndShowDialog(DialogType.KillBoss, null);
        }
    }

    /// <summary>Writes the bar, its percentage and the spark from <see cref="percent"/>; the spark hides at either end.</summary>
    public void OnEnemyNumChangeUpdate()
    {
        if (enemyNumChange != null)
        {
            enemyNumChange.Value = percent;
        }

        if (enemyPercentNum != null)
        {
            enemyPercentNum.Value = HudLabels.Percent(percent);
        }

        if (goEnemyNumChangePS != null)
        {
            // Maps 0..1 onto -295..295 around the bar's centre: at 0.25 the spark sits at 147.5 -
            // 295 = -147.5.
            goEnemyNumChangePS.LocalPosition = new Vector3((percent * BarWidth) - (BarWidth / 2f), 3f, 0f);
            goEnemyNumChangePS.SetActive(percent != 0f && percent != 1f);
        }
    }

    /// <summary>
    /// The slots move even when there is no weapon manager; only the weapon change is skipped then.
    /// </summary>
    public void WeaponBtn1OnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        SwitchWeaponSlot(WeaponSlot.Weapon1);
        PlayerController.Instance.weaponMgr?.UseFirstWeapon();
    }

    public void WeaponBtn2OnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        SwitchWeaponSlot(WeaponSlot.Weapon2);
        PlayerController.Instance.weaponMgr?.UseSecondWeapon();
    }

    /// <summary>
    /// Only opens the panel; PausePanel.Show is what pauses the game.
    /// </summary>
    public void HomeBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        UIManager.Instance?.ShowPanel(PanelType.PausePanel, null);
    }

    // Reachable as soon as it exists: the joystick may switch the picture before the panel list is loaded.
    protected override void Awake() => ContextInstance.Set(this);

    /// <summary>
    /// The run state's events would otherwise keep a reference to the destroyed panel and go on
    /// calling it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (subscribed)
        {
            var data = GameData.Instance;
            data.EnemyNumChangeHandler -= EnemyNumChange;
            data.CurLvJewelChangeHandler -= CurLvJewelChange;
            data.SecondWeaponChange -= SecondWeaponChange;
            data.BossHpChangeHandler -= BossHpChange;
            subscribed = false;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// A missing node gives null, which SlideIn and SlideOut take as nothing to move.
    /// </summary>
    private static UITweenData? Record(Node? node) => node == null ? null : new UITweenData(node);

    private static void MoveSlot(Node? slot, Vector2 anchoredPosition, float scale)
    {
        var rect = slot?.GetComponent<RectTransform>();
        if (slot == null || rect == null)
        {
            return;
        }

        // The position tween runs on the rect and the scale tween on the node, so a quick second
        // switch has to kill both.
        rect.DOKill();
        slot.DOKill();
        rect.DOAnchorPos(anchoredPosition, 0.2f);
        slot.DOScale(scale, 0.2f);
    }

    private void Subscribe()
    {
        if (subscribed)
        {
            return;
        }

        var data = GameData.Instance;
        data.EnemyNumChangeHandler += EnemyNumChange;
        data.CurLvJewelChangeHandler += CurLvJewelChange;
        data.SecondWeaponChange += SecondWeaponChange;
        data.BossHpChangeHandler += BossHpChange;
        subscribed = true;
    }

    /// <summary>
    /// Starts from wherever percent is now: a notice for 0.5 that arrives while the bar passes 0.3
    /// goes on from 0.3 without a jump. SetTarget(this) is what lets the Kill(this) here and in
    /// CleanData find the tween.
    /// </summary>
    private void TweenPercent(float endValue)
    {
        Context.Tweens.Kill(this);
        percentGetter ??= () => percent;
        percentSetter ??= v => percent = v;
        percentUpdate ??= OnEnemyNumChangeUpdate;
        Context.Tweens.To(percentGetter, percentSetter, endValue, 0.2f)
            .SetTarget(this)
            .OnUpdate(percentUpdate);
    }

    private void SetButtonsRaycast(bool state)
    {
        // For the pause button only its own image is switched; the weapon buttons are searched
        // through their children.
        var homeImage = goHomeBtn?.GetComponent<Image>();
        if (homeImage != null)
        {
            homeImage.RaycastTarget = state;
        }

        SetRaycastUnder(goWeaponBtn1, state);
        SetRaycastUnder(goWeaponBtn2, state);
    }

    private void SetRaycastUnder(Node? button, bool state)
    {
        if (button == null)
        {
            return;
        }

        blockImages.Clear();
        // Inactive children are included, so one that is shown later already has the right touch
        // state.
        button.GetComponentsInChildren(blockImages, includeInactive: true);
        foreach (var image in blockImages)
        {
            image.RaycastTarget = state;
        }

        blockTexts.Clear();
        button.GetComponentsInChildren(blockTexts, includeInactive: true);
        foreach (var text in blockTexts)
        {
            text.RaycastTarget = state;
        }
    }
}
