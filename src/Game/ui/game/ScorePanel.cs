using System.Globalization;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The result of a won level: stars, kills, the jewels gained (and the egg found), the way to the next weapon,
/// the video that multiplies the jewels and Continue. The level pays out here and only here: the jewels, the
/// egg, the daily-task reports and the growth of the video multiplier. The finished level is the current one
/// minus one (the game flow has already moved on).
/// </summary>
public sealed partial class ScorePanel : BasePanel
{
    public const int NoUnlockLevel = 85;

    /// <summary>How long the entrance runs: the continue button is the last to fade in.</summary>
    public const float EntranceSeconds = 2.4f;

    public Text? lvNameText;
    public Text? enemyKillNumText;
    public Text? curLvJewelNumText;
    public Node? goLeftStar;
    public Node? goMidStar;
    public Node? goRightStar;
    public CanvasGroup? goLeftStarCG;
    public CanvasGroup? goMidStarCG;
    public CanvasGroup? goRightStarCG;
    public Node? goLeftRibbonGun;
    public Node? goRightRibbonGun;
    public Node? goUnlockWeaponContent;
    public Node? goBtnContainer;
    public Text? unlockWeaponTipText;
    public Text? unlockWeaponPercent;
    public Image? unlockWeaponImage;
    public Image? maskImg;
    public Node? maskEff;
    public Node? goAdBtn;
    public Text? adBtnText;
    public Node? goNoEggContent;
    public Node? goHaveEggContent;
    public Text? haveEggJewelNumText;
    public Image? lvEggImg;
    public Image? nameImg;
    public Image? nameBg;
    public Image? BgImg;
    public CanvasGroup? LvNameBg;
    public CanvasGroup? EnemyKillBg;
    public CanvasGroup? HaveEggContent;
    public CanvasGroup? NoEggContent;
    public CanvasGroup? adBtnCG;
    public CanvasGroup? continueBtnCG;

    public int enemyKillCount;
    public int maxEnemyCount;
    public int curLvJewelCount;
    public bool isUnlockWeapon;
    public string unlockWeaponId = "1";
    public bool isHaveEgg;
    public UITweenData? nameImgData;
    public UITweenData? nameBgData;
    public UITweenData? bgImgData;
    public UITweenData? LvNameBgData;
    public UITweenData? EnemyKillBgData;
    public UITweenData? HaveEggContentData;
    public UITweenData? NoEggContentData;
    public UITweenData? goLeftStarData;
    public UITweenData? goMidStarData;
    public UITweenData? goRightStarData;
    public Vector2 maskSizeDe = new(341f, 200f);
    public float unlockWeaponPercentCount;
    public readonly List<string> allWeaponIdList = new();
    public bool isWatchAd;
    public bool isClickAD;

    private bool isPaid;

    private static GameData Data => GameData.Instance;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>The level just won.</summary>
    private static int FinishedLv => Player.CurLv - 1;

    public override void Init()
    {
        base.Init();
        nameImgData = Record(nameImg?.Node);
        nameBgData = Record(nameBg?.Node);
        bgImgData = Record(BgImg?.Node);
        LvNameBgData = Record(LvNameBg?.Node);
        EnemyKillBgData = Record(EnemyKillBg?.Node);
        HaveEggContentData = Record(HaveEggContent?.Node);
        NoEggContentData = Record(NoEggContent?.Node);
        goLeftStarData = Record(goLeftStar);
        goMidStarData = Record(goMidStar);
        goRightStarData = Record(goRightStar);
    }

    public override void Show()
    {
        base.Show();
        AdManager.Instance.ShowAD(ADSpot.ScoreStart);
        Context.Tweens.Kill(this);
        isWatchAd = false;
        isPaid = false;
        SetAlpha(goLeftStarCG, 0f);
        SetAlpha(goMidStarCG, 0f);
        SetAlpha(goRightStarCG, 0f);
        unlockWeaponImage?.Node.SetActive(false);
        goAdBtn?.SetActive(true);
        if (goLeftRibbonGun != null)
        {
            goLeftRibbonGun.LocalScale = Vector3.Zero;
        }

        if (goRightRibbonGun != null)
        {
            goRightRibbonGun.LocalScale = Vector3.Zero;
        }

        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_End, "Lv", FinishedLv.ToString(CultureInfo.InvariantCulture));
        SetContent();
        GameDataHandle();
    }

    /// <summary>Closing grows the video multiplier by one up to the cap, or resets it after a watched video.</summary>
    public override void Hide()
    {
        base.Hide();
        AdManager.Instance.ShowAD(ADSpot.ScoreEnd);
        var settings = BuildSetting.Instance;
        Player.GameScoreMult = isWatchAd
            ? settings.GameScoreMult
            : Math.Min(Player.GameScoreMult + 1, settings.MaxGameScoreMult);
        Player.SaveData(); // the multiplier has no saving setter of its own
    }

    public void ContinueBtnOnClick()
    {
        // The video's delayed continue and a press in the meantime must not pay or move on twice.
        if (isPaid)
        {
            return;
        }

        isPaid = true;
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        Player.CurJewelCount += Data.curLvJewelCount;
        AddEgg(Data.curLvEggId);
        UIManager.Instance?.HidePanel(PanelType.ScorePanel);
        GameMgr.Instance.NextLv();
        if (isUnlockWeapon)
        {
            AdManager.Instance.ShowAD(ADSpot.ScoreEnd);
            UnlockPanel.Instance?.InitData(UnlockType.UnlockWeapon, unlockWeaponId);
            UIManager.Instance?.ShowPanel(PanelType.UnlockPanel, null);
        }

        if (goAdBtn != null && goAdBtn.ActiveSelf)
        {
            AdManager.Instance.ShowAD(ADSpot.SceneScoreClick);
        }
    }

    /// <summary>Asks for the rewarded video that multiplies the level's jewels; one request at a time.</summary>
    public void AdBtnOnClick()
    {
        if (isClickAD)
        {
            return;
        }

        isClickAD = true;
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_3TimesReward_Click, MultParams());
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        AdManager.Instance.ShowAD(ADSpot.VideoScore, OnVideoScore);
    }

    public void AddEgg(string eggId)
    {
        Log.Info("AddEgg: " + eggId);
        if (!HasEgg(eggId))
        {
            return;
        }

        PlayerEggData.Instance.AddEggInfo(PlayerEggData.CreateEggInfo(eggId));
    }

    /// <summary>The won level's reports to the daily tasks.</summary>
    public void GameDataHandle()
    {
        LevelTaskReport.Send(Data, levelFinished: true);
    }

    /// <summary>
    /// The weapon the unlock block shows: the last in table order whose level is within the next nine after the
    /// finished one, or the one whose level was just finished (then it is unlocked now); "1" when there is none.
    /// </summary>
    public string GetNextUnlockWeaponId()
    {
        isUnlockWeapon = false;
        var finished = FinishedLv;
        if (finished >= NoUnlockLevel)
        {
            goUnlockWeaponContent?.SetActive(false);
            if (goBtnContainer != null)
            {
                goBtnContainer.LocalPosition = new Vector3(0f, -211f, 0f);
            }

            return "1";
        }

        var weapons = WeaponData.Instance;
        allWeaponIdList.Clear();
        allWeaponIdList.AddRange(weapons.GetIDList());
        var id = "1";
        foreach (var candidate in allWeaponIdList)
        {
            var c = weapons.GetMinLvShow(candidate);
            if (c == finished)
            {
                isUnlockWeapon = true;
                id = candidate;
            }
            else if (finished < c && c < finished + 10)
            {
                id = candidate;
            }
        }

        goUnlockWeaponContent?.SetActive(true);
        if (goBtnContainer != null)
        {
            goBtnContainer.LocalPosition = new Vector3(0f, -605f, 0f);
        }

        return id;
    }

    /// <summary>Percent of the way to a weapon shown at level <paramref name="minLvShow"/> after finishing level <paramref name="finished"/>.</summary>
    public static float UnlockPercent(int finished, int minLvShow) =>
        minLvShow == 4 ? finished * 25f : (finished - minLvShow + 10) * 10f;

    public void OnEnenyNumChangeUpdate()
    {
        if (enemyKillNumText != null)
        {
            enemyKillNumText.Value = enemyKillCount.ToString(CultureInfo.InvariantCulture) + "/" + maxEnemyCount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void OnLvJewelNumChangeUpdate()
    {
        var label = isHaveEgg ? haveEggJewelNumText : curLvJewelNumText;
        if (label != null)
        {
            label.Value = "+ " + curLvJewelCount.ToString(CultureInfo.InvariantCulture);
        }
    }

#pragma warning disable IDE1006 // the system names this tween step in lower case
    public void onUnlockWeaponPercentChange()
#pragma warning restore IDE1006
    {
        if (unlockWeaponPercent != null)
        {
            unlockWeaponPercent.Value = unlockWeaponPercentCount.ToString("0", CultureInfo.InvariantCulture) + "%";
        }
    }

    private static bool HasEgg(string? eggId) => !string.IsNullOrEmpty(eggId) && eggId != "0";

    private static UITweenData? Record(Node? node) => node == null ? null : new UITweenData(node);

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null)
        {
            group.Alpha = alpha;
        }
    }

    private static string[] MultParams() =>
    [
        "level", Player.CurLv.ToString(CultureInfo.InvariantCulture),
        "Mult", Player.GameScoreMult.ToString(CultureInfo.InvariantCulture),
    ];

    private void OnVideoScore(bool success)
    {
        isClickAD = false;
        if (!success)
        {
            return;
        }

        isWatchAd = true;
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.AD_3TimesReward_Finish, MultParams());
        var jewels = Data.curLvJewelCount;
        var mult = Player.GameScoreMult;
        Player.CurJewelCount += jewels * (mult - 1);
        Context.Tweens.Kill(this);
        Context.Tweens.To(() => curLvJewelCount, v => curLvJewelCount = v, jewels * mult, 0.3f)
            .SetTarget(this)
            .OnUpdate(OnLvJewelNumChangeUpdate);
        goAdBtn?.SetActive(false);
        Context.Tweens.Delay(0.5f, ContinueBtnOnClick);
    }
}
