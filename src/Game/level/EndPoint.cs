using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The level's goal: open from the start on ordinary levels, hidden on boss levels until the last enemy
/// dies; shows the egg the level awards and takes the colour of the theme.
/// </summary>
public sealed class EndPoint : Component
{
    public static readonly Vector3 OpenScale = new(0.5f, 1f, 0.5f);
    public const float OpenDuration = 0.5f;
    public const float OpenDelay = 1f;

    public ParticleSystem? winPs;
    public Node? endT;
    public Node? endTside;

    /// <summary>One material per theme, in the order Yellow, White, Green, Blue, Pink.</summary>
    public List<Material> endPointMats = new();
    public Node? endGo;
    public MeshRenderer? endPointRenderer;

    /// <summary>Element 0 shows egg "1", element 1 egg "2".</summary>
    public List<Node> eggs = new();

    private bool listening;

    public void Init()
    {
        if (!listening)
        {
            GameData.Instance.KillAllEnemyHandler += KillAllEnemy;
            listening = true;
        }
    }

    public void InitByLv(int lv)
    {
        var isBossLv = GameData.IsBossLv(lv);
        Node.SetActive(!isBossLv);

        // The egg and the colour follow the player's own level, not the test level.
        var playerLv = PlayerData.Instance.CurLv;
        var eggId = LevelData.Instance.GetCreateEggId(playerLv);
        if (eggId == "3")
        {
            eggId = Context.Random.Range(1, 3) == 1 ? "1" : "2";
        }

        ShowEgg(eggId);
        GameData.Instance.curLvEggId = eggId;

        var theme = (int)LevelData.Instance.GetLevelTheme(playerLv);
        if (endPointRenderer != null && theme >= 0 && theme < endPointMats.Count)
        {
            endPointRenderer.SharedMaterial = endPointMats[theme];
        }

        if (endGo != null)
        {
            endGo.LocalScale = isBossLv ? Vector3.Zero : OpenScale;
        }
    }

    public void KillAllEnemy()
    {
        Node.SetActive(true);
        if (endGo == null)
        {
            return;
        }

        endGo.SetActive(true);
        endGo.DOKill();
        endGo.DOScale(OpenScale, OpenDuration).SetEase(Ease.OutBack).SetDelay(OpenDelay);
    }

    public void OnTouch() => endGo?.SetActive(true);

    private void ShowEgg(string eggId)
    {
        switch (eggId)
        {
            case "0":
                SetEggActive(0, false);
                SetEggActive(1, false);
                break;
            case "1":
                SetEggActive(0, true);
                SetEggActive(1, false);
                break;
            case "2":
                SetEggActive(0, false);
                SetEggActive(1, true);
                break;
        }
    }

    private void SetEggActive(int index, bool active)
    {
        if (index < eggs.Count)
        {
            eggs[index].SetActive(active);
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            GameData.Instance.KillAllEnemyHandler -= KillAllEnemy;
        }
    }
}
