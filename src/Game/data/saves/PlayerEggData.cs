using System.Globalization;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The saved eggs (file "PlayerEggData"). An egg is gained in <see cref="EggState.Prepare"/>, hatches
/// as the current egg (<see cref="EggState.Opening"/>) one won level at a time, and once ripe
/// (<see cref="EggState.Finish"/>) is opened and removed. Eggs are addressed by their 0-based
/// position in decimal. Every change of an egg or the list saves; the two positions do not.
/// </summary>
public sealed class PlayerEggData : IJsonData<PlayerEggData>
{
    private readonly PlayerEggDataParam data;

    public PlayerEggData()
    {
        data = LoadParam<PlayerEggDataParam>("PlayerEggData");
        data.curEggId ??= "0";
        data.selectEggId ??= "0";
        data.eggList ??= new List<EggInfoParam>();
        data.eggList.RemoveAll(static egg => egg == null);
        foreach (var egg in data.eggList)
        {
            egg.eggType ??= "Normal";
        }
    }

    public enum EggState
    {
        None = 0,
        Prepare = 1,
        Opening = 2,
        Finish = 3,
    }

    public event Action<EggState>? CurEggStateChange;

    public event Action<string>? CurEggIdChange;

    public event Action<string>? SelectEggIdChange;

    /// <summary>
    /// Raised by <see cref="AddEggInfo"/> before the egg joins the list: the analytics room sends
    /// "Get_Egg" with "Lv" (the current level) and "Type" (the egg's type) from it.
    /// </summary>
    public event Action<EggInfoParam>? EggAdded;

    /// <summary>Position of the current (hatching) egg. Setting the same text raises nothing.</summary>
    public string CurEggId
    {
        get => data.curEggId;
        set
        {
            if (data.curEggId == value)
            {
                return;
            }

            data.curEggId = value;
            CurEggIdChange?.Invoke(value);
        }
    }

    /// <summary>Position of the egg highlighted on the egg page; setting it always raises the event.</summary>
    public string SelectEggId
    {
        get => data.selectEggId;
        set
        {
            data.selectEggId = value;
            SelectEggIdChange?.Invoke(value);
        }
    }

    /// <summary>A new egg of the egg table's id, as a won level awards it: not yet hatching, gained now.</summary>
    public static EggInfoParam CreateEggInfo(string eggId)
    {
        var eggs = EggData.Instance;
        var remain = eggs.GetRemainLvNum(eggId);
        var seconds = (EngineContext.Current.Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
        return new EggInfoParam
        {
            getTimeStamp = seconds.ToString(CultureInfo.InvariantCulture),
            eggType = eggs.GetEggType(eggId),
            eggState = EggState.Prepare,
            remainLvNum = remain,
            remainLvCount = remain,
        };
    }

    public int GetEggCount() => data.eggList.Count;

    /// <summary>The egg at the position, or null when there is none.</summary>
    public EggInfoParam? GetEggInfo(string position) =>
        TryPosition(position, out var index) ? data.eggList[index] : null;

    public EggState GetCurEggState() => GetEggInfo(data.curEggId)?.eggState ?? EggState.None;

    public EggState GetSelectEggState() => GetEggInfo(data.selectEggId)?.eggState ?? EggState.None;

    /// <summary>The current egg's prize pool, or "None" without an egg.</summary>
    public string GetCurEggType() => GetEggInfo(data.curEggId)?.eggType ?? "None";

    public string GetSelectEggType() => GetEggInfo(data.selectEggId)?.eggType ?? "None";

    /// <summary>Sets the current egg's state (the egg page starts hatching with it). Saves.</summary>
    public void SetCurEggState(EggState state)
    {
        if (GetEggInfo(data.curEggId) is not { } egg)
        {
            Log.Error("PlayerEggData: there is no current egg at position \"" + data.curEggId + "\"");
            return;
        }

        egg.eggState = state;
        CurEggStateChange?.Invoke(state);
        SaveData();
    }

    /// <summary>True while an egg hatches or waits to be opened: no second egg may start then.</summary>
    public bool GetIsAnyEggOpening()
    {
        foreach (var egg in data.eggList)
        {
            if (egg.eggState is EggState.Opening or EggState.Finish)
            {
                return true;
            }
        }

        return false;
    }

    public void AddEggInfo(EggInfoParam egg)
    {
        EggAdded?.Invoke(egg);
        data.eggList.Add(egg);
        SaveData();
    }

    /// <summary>Removes an opened egg; the eggs behind it move down, and the current position follows the end of the list.</summary>
    public void RemoveEggInfo(string position)
    {
        if (!TryPosition(position, out var index))
        {
            return;
        }

        data.eggList.RemoveAt(index);
        if (int.TryParse(data.curEggId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var current) &&
            current >= data.eggList.Count && current != 0)
        {
            var previous = (current - 1).ToString(CultureInfo.InvariantCulture);
            CurEggId = previous;
            SelectEggId = previous;
        }

        SaveData();
    }

    /// <summary>One level won: the current egg ripens by one step if it hatches. Saves when there is a current egg.</summary>
    public void DecreaseCurEggRemindLv()
    {
        if (GetEggInfo(data.curEggId) is not { } egg)
        {
            return;
        }

        if (egg.eggState == EggState.Opening)
        {
            egg.remainLvCount--;

            // At or below zero, so that an egg configured with no levels to wait still ripens.
            if (egg.remainLvCount <= 0)
            {
                egg.eggState = EggState.Finish;
            }
        }

        SaveData();
    }

    /// <summary>The current egg ripens at once if it hatches (after a video or in the tutorial). Saves.</summary>
    public void DecreaseCurEggAllRemindLv()
    {
        if (GetEggInfo(data.curEggId) is not { } egg)
        {
            return;
        }

        if (egg.eggState == EggState.Opening)
        {
            egg.remainLvCount = 0;
            egg.eggState = EggState.Finish;
        }

        SaveData();
    }

    public void SaveData() => SaveParam(data);

    private bool TryPosition(string position, out int index) =>
        int.TryParse(position, NumberStyles.Integer, CultureInfo.InvariantCulture, out index) &&
        index >= 0 && index < data.eggList.Count;
}
