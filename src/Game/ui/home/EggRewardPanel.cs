/*
 * Builds the prize list for the egg type currently selected, from the rows of the egg probability
 * table. Init registers the panel for Instance, fills the list and subscribes to the player's egg
 * events, and Show fills the list again. InitEggRewardContent does the work: it empties the
 * content node and eggRewardItems together, then adds a row per matching prize to both. OnDestroy
 * takes the subscriptions off again.
 */
using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>What the selected egg may hatch into: every prize of its pool, the rare ones marked.</summary>
public sealed class EggRewardPanel : BasePanel
{
    public const string ItemName = "EggRewardItem";

    public Node? itemContent;
    public readonly List<EggRewardItem> eggRewardItems = new();

    public static EggRewardPanel? Instance => ContextInstance.Get<EggRewardPanel>();

    private static PlayerEggData Eggs => PlayerEggData.Instance;

    public override void Init()
    {
        base.Init();
        ContextInstance.Set(this);
        InitEggRewardContent();
        // Removing before adding leaves a single subscription even if Init runs twice.
        Eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        Eggs.SelectEggIdChange += SelectEggIdChangeEvent;
        Eggs.CurEggIdChange -= CurEggIdChangeEvent;
        Eggs.CurEggIdChange += CurEggIdChangeEvent;
    }

    public override void Show()
    {
        base.Show();
        var lv = PlayerData.Instance.CurLv - 1;
        CollectInfoEvent.SendEvent(CollectInfoEvent.EventType.UI_EggReward, "Lv", lv.ToString(CultureInfo.InvariantCulture));
        // Rebuilt on showing, so an egg selected while the panel was closed is reflected.
        InitEggRewardContent();
    }

    /// <summary>Every prize row of the selected egg's pool, in id order; unlike the draw it lists pet "4" too.</summary>
    public void InitEggRewardContent()
    {
        var content = itemContent ?? Node;
        eggRewardItems.Clear();
        // Runs from the last child down, so detaching one does not shift the indexes still to
        // visit. Detaching before Destroy leaves the content without old rows when Arrange runs.
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i);
            child.SetParent(null, worldPositionStays: false);
            child.Destroy();
        }

        var table = EggProbabilityData.Instance;
        var type = Eggs.GetSelectEggType();
        var n = 0;
        // Ids are the row numbers as text, starting at 1, hence the inclusive bound.
        for (var i = 1; i <= table.GetDataRow(); i++)
        {
            var id = i.ToString(CultureInfo.InvariantCulture);
            if (table.GetEggType(id) != type)
            {
                continue;
            }

            var node = ResourcesManager.Instance.LoadUIItem(ItemName);
            var item = node?.GetComponent<EggRewardItem>();
            if (node == null || item == null)
            {
                Log.Error("EggRewardPanel: the item template " + ItemName + " has no EggRewardItem");
                // Ends the whole build, as later rows would load the same template.
                return;
            }

            n++;
            node.SetParent(content, false);
            node.LocalScale = System.Numerics.Vector3.One;
            // n counts matches, not ids: matching ids 2 and 5 become EggRewardItem1 and
            // EggRewardItem2.
            node.Name = ItemName + n.ToString(CultureInfo.InvariantCulture);
            item.Init(table.GetRewardType(id), table.GetRewardCount(id));
            eggRewardItems.Add(item);
        }

        content.GetComponent<GridLayout>()?.Arrange();
    }

    public void CloseBtnOnClick()
    {
        AudioManager.Instance.PlaySound(SoundName.ButtonClick);
        OnCloseClick();
    }

    public void SelectEggIdChangeEvent(string eggId)
    {
    }

    public void CurEggIdChangeEvent(string eggId)
    {
    }

    protected override void OnDestroy()
    {
        Eggs.SelectEggIdChange -= SelectEggIdChangeEvent;
        Eggs.CurEggIdChange -= CurEggIdChangeEvent;
        base.OnDestroy();
    }
}
