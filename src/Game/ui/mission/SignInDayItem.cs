/*
 * Draws one tile of the sign-in calendar from its reward and the player's sign-in record. Awake
 * finds the child nodes and hooks up the sign button; after that InitData must supply the reward
 * before InitUI works out the state and draws the tile. currentState is shared by the drawing
 * methods: it decides the backgrounds and the day image, and it suppresses the glow once the day
 * is taken. Signing through the tile's button updates the record first and then the tile.
 */
using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// One day of the sign-in calendar: its reward's icon and amount, a glow by reward size, and a background per
/// state (not yet, today, taken).
/// </summary>
public sealed class SignInDayItem : Component
{
    /// <summary>
    /// The numbers in these names are not all the sizes that ChangeEffect takes: size 3 lights the
    /// day4 glow, and the others match their own number.
    /// </summary>
    public const string GlowDay1 = "Effect/tx_glow_day1";
    public const string GlowDay2 = "Effect/tx_glow_day2";
    public const string GlowDay4 = "Effect/tx_glow_day4";
    public const string GlowDay5 = "Effect/tx_glow_day5";

    public TweenAnimation? anim_day;
    public Node? trans_tx_glow_day1;
    public Node? trans_tx_glow_day2;
    public Node? trans_tx_glow_day4;
    public Node? trans_tx_glow_day5;
    public Node? trans_bg_CanNotGet;
    public Node? trans_bg_CanGet;
    public Node? trans_bg_HaveGot;
    public Text? txt_Num;
    public Image? img_Icon;
    public Image? img_Numbg;
    public Image? img_DayIndex;
    /// <summary>
    /// The day image's sprite as found in Awake, put back whenever the tile is not today's open
    /// one.
    /// </summary>
    public Sprite? sp_originalDayBg;
    public Button? btn_SignIn;

    /// <summary>The tile's day number, 1 to 5 (set in the layout).</summary>
    public int dayIndex;
    public Node? trans_effect;
    /// <summary>
    /// Replaces the day image's sprite while the tile can be signed.
    /// </summary>
    public Sprite? sp_CanGetDayBg;

    public Enum_DayItemState currentState;
    public int nowIndex;
    public SignInReward rewardData;

    /// <summary>
    /// Only stores the reward; nothing is redrawn until InitUI or ChangeUI runs.
    /// </summary>
    public void InitData(SignInReward reward) => rewardData = reward;

    public void InitUI()
    {
        var record = PlayerSignInData.Instance;
        nowIndex = record.DayIndex;
        // A day that is neither today nor signed counts as CanNotGet, whether it lies before or
        // after today.
        currentState = record.DayIndex == dayIndex ? Enum_DayItemState.CanGet : Enum_DayItemState.CanNotGet;
        // Checked last so that a signed day wins over being today. With DayIndex 3 and days 1 and
        // 2 signed, tiles 1 and 2 are HaveGot, 3 is CanGet, and 4 and 5 are CanNotGet.
        if (record.GetSignInState(dayIndex))
        {
            currentState = Enum_DayItemState.HaveGot;
        }

        // The state must be settled by now, because ChangeUI ends in ChangeEffect, which reads it
        // to decide on the glow.
        ChangeUI();
        ChangeDayItemState();
    }

    public void ChangeUI()
    {
        if (txt_Num != null)
        {
            // An amount above 1 is shown as a number for any reward type. With 1 or less, a skill
            // shows its name and a pet a fixed text, while other types leave the label as it was.
            if (rewardData.rewardCount > 1)
            {
                txt_Num.Value = rewardData.rewardCount.ToString(CultureInfo.InvariantCulture);
            }
            else if (rewardData.rewardType == UISignInPanel.SkillReward)
            {
                LocalizedText.Set(txt_Num, "获得{0}", SkillData.Instance.GetSkillName(Id(rewardData.id)));
            }
            else if (rewardData.rewardType == UISignInPanel.PetReward)
            {
                LocalizedText.Set(txt_Num, "获得稀有宠物");
            }
        }

        ChangeImgReward();
    }

    public void ChangeImgReward()
    {
        switch (rewardData.rewardType)
        {
            case UISignInPanel.CoinReward:
                // For coins the reward id stands for the size: 1 and 2 have their own icons and
                // every other id takes the third. The same id picks the glow, so id 3 gets the
                // third icon and the day4 glow.
                SetIcon(rewardData.id switch { 1 => "icon-zs", 2 => "icon-zs-1-l", _ => "icon-zs-2-l" }, natural: false);
                ChangeEffect(rewardData.id);
                break;
            case UISignInPanel.SkillReward:
                SetIcon(SkillData.Instance.GetImgName(Id(rewardData.id)), natural: false);
                // -1 matches no glow, so all four go off.
                ChangeEffect(-1);
                break;
            case UISignInPanel.PetReward:
                SetIcon(PetData.Instance.GetImgName(Id(rewardData.id)), natural: true);
                // A pet has the size 5 glow whatever its id.
                ChangeEffect(5);
                break;
            // An unknown type is logged and leaves the icon and glow as they were.
            default:
                Log.Warning("SignInDayItem: day " + dayIndex + " has the unknown reward type '" + rewardData.rewardType + "'");
                break;
        }
    }

    /// <summary>One glow by reward size (1, 2, 3 or 5); none for other sizes or a taken tile.</summary>
    public void ChangeEffect(int effectIndex)
    {
        // Each glow is set on or off in every call, so one from an earlier reward cannot stay lit.
        var taken = currentState == Enum_DayItemState.HaveGot;
        trans_tx_glow_day1?.SetActiveEx(!taken && effectIndex == 1);
        trans_tx_glow_day2?.SetActiveEx(!taken && effectIndex == 2);
        trans_tx_glow_day4?.SetActiveEx(!taken && effectIndex == 3);
        trans_tx_glow_day5?.SetActiveEx(!taken && effectIndex == 5);
    }

    public void ChangeDayItemState()
    {
        trans_bg_CanGet?.SetActiveEx(currentState == Enum_DayItemState.CanGet);
        // Also on for a taken tile, which therefore has both bg_CanNotGet and bg_HaveGot active.
        trans_bg_CanNotGet?.SetActiveEx(currentState != Enum_DayItemState.CanGet);
        trans_bg_HaveGot?.SetActiveEx(currentState == Enum_DayItemState.HaveGot);
        if (img_DayIndex != null)
        {
            img_DayIndex.Sprite = currentState == Enum_DayItemState.CanGet ? sp_CanGetDayBg : sp_originalDayBg;
        }
    }

    /// <summary>Whatever the state asked for, the tile now reads as taken.</summary>
    public void UpdateItemState(Enum_DayItemState state)
    {
        _ = state;
        currentState = Enum_DayItemState.HaveGot;
        // Redraws the backgrounds and the day image but not the glow; the caller has to switch
        // that off, as ShowGetRewardPanel does.
        ChangeDayItemState();
    }

    public void ShowSelectEffect() => trans_effect?.SetActiveEx(true);

    public void HideSelectEffect() => trans_effect?.SetActiveEx(false);

    /// <summary>
    /// Switches the glows off without touching the state, so a later ChangeEffect or InitUI can
    /// light one again on an untaken tile.
    /// </summary>
    public void HideBgEffect()
    {
        trans_tx_glow_day1?.SetActiveEx(false);
        trans_tx_glow_day2?.SetActiveEx(false);
        trans_tx_glow_day4?.SetActiveEx(false);
        trans_tx_glow_day5?.SetActiveEx(false);
    }

    /// <summary>The tile's own sign button: marks today's tile taken without paying (the panel's buttons pay).</summary>
    public void ShowGetRewardPanel()
    {
        var record = PlayerSignInData.Instance;
        // Goes on only for today's tile while the record is still unsigned, so repeated clicks do
        // nothing.
        if (record.DayIndex != dayIndex || record.GetSignInState())
        {
            return;
        }

        // Written to the record as well as the tile, so a later InitUI still finds the day taken.
        record.SetSignInState();
        UpdateItemState(Enum_DayItemState.HaveGot);
        ChangeEffect(-1);
    }

    protected override void Awake()
    {
        anim_day = Node.GetComponent<TweenAnimation>();
        // These paths must match the names in the layout. The fields are nullable, and the drawing
        // code skips a part that was not found.
        trans_tx_glow_day1 = Node.Find(GlowDay1);
        trans_tx_glow_day2 = Node.Find(GlowDay2);
        trans_tx_glow_day4 = Node.Find(GlowDay4);
        trans_tx_glow_day5 = Node.Find(GlowDay5);
        trans_bg_CanNotGet = Node.Find("bg_CanNotGet");
        trans_bg_CanGet = Node.Find("bg_CanGet");
        trans_bg_HaveGot = Node.Find("bg_HaveGot");
        txt_Num = Node.Find("RewardInfo/txt_Num")?.GetComponent<Text>();
        img_Icon = Node.Find("RewardInfo/img_Icon")?.GetComponent<Image>();
        img_Numbg = Node.Find("RewardInfo/img_Numbg")?.GetComponent<Image>();
        img_DayIndex = Node.Find("DayIndex/img_DayIndex")?.GetComponent<Image>();
        // Has to be read before ChangeDayItemState first runs, since that overwrites the image's
        // sprite and the original would be lost.
        sp_originalDayBg = img_DayIndex?.Sprite;
        // The button lies under bg_CanGet, so it is shown only while the tile is in the CanGet
        // state.
        btn_SignIn = Node.Find("bg_CanGet/btn_SignIn")?.GetComponent<Button>();
        btn_SignIn?.OnClick.AddListener(ShowGetRewardPanel);
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    private void SetIcon(string spriteName, bool natural)
    {
        if (img_Icon == null)
        {
            return;
        }

        img_Icon.Sprite = AtlasManager.Instance.GetSprite(AtlasType.UIAtlas, spriteName);
        // Pet icons take the sprite's own size; coin and skill icons keep the size the image
        // already has.
        if (natural)
        {
            img_Icon.SetNativeSize();
        }
    }
}
