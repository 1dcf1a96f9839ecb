using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// Plays the fire-and-forget effects of fights (hits, deaths, the shield flash) from reused records: a record
/// whose instance is back in the effect pool belongs to nobody, so a hit does not allocate a new one.
/// </summary>
internal sealed class OneShotEffects : SingletonBase<OneShotEffects>
{
    // Deaths and hits in the air at once when a blast clears a crowd; their records are made before play, so a new
    // high of them in a fight does not allocate.
    private const int PreparedRecords = 128;

    private readonly List<GamePSParam> records = new(PreparedRecords);

    public OneShotEffects()
    {
        while (records.Count < PreparedRecords)
        {
            records.Add(new GamePSParam(string.Empty, -1f, null));
        }
    }

    public void Play(string name, float recycleTime, Vector3 pos) => Play(name, recycleTime, null, pos, Vector3.One);

    public void Play(string name, float recycleTime, Node? parent, Vector3 pos, Vector3 scale)
    {
        var record = FindFree();
        if (record == null)
        {
            record = new GamePSParam(name, recycleTime, parent, 0f, pos, scale, Vector3.Zero);
            records.Add(record);
        }
        else
        {
            record.psName = name;
            record.recycleTime = recycleTime;
            record.psParent = parent;
            record.delayTime = 0f;
            record.m_pos = pos;
            record.m_scale = scale;
            record.m_rotate = Vector3.Zero;
            record.animSpeed = 1f;
            record.needClearTrail = false;
        }

        GamePSPool.Instance.PlayPS(record);
    }

    // Played records hold their instance until the pool takes it back; a failed play never got one.
    private GamePSParam? FindFree()
    {
        foreach (var record in records)
        {
            if (record.psTrans == null)
            {
                return record;
            }
        }

        return null;
    }
}
