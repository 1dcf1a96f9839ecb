using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>Record of a played effect: which template, where, how big, turned how, attached to what, after which delay and for how long.</summary>
public sealed class GamePSParam
{
    public string psName;
    public Node? psParent;

    /// <summary>Lifetime after placement; below 0 the instance lives until its owner recycles it.</summary>
    public float recycleTime = -1f;

    /// <summary>Seconds before placement; -1 once placed and after recycling.</summary>
    public float delayTime;
    public Node? psTrans;
    public ParticleSystem? ps;
    public Animator? anim;
    public float animSpeed = 1f;
    public Vector3 m_pos;
    public Vector3 m_scale;
    public Vector3 m_rotate;
    public float recycleCountTime = -1f;
    public float delayCountTime;
    public bool needClearTrail;

    public GamePSParam(string name, float recycletime, Node? psParent, float delaytime, Vector3 pos, Vector3 scale, Vector3 rotate, float animspeed)
    {
        psName = name;
        recycleTime = recycletime;
        this.psParent = psParent;
        delayTime = delaytime;
        m_pos = pos;
        m_scale = scale;
        m_rotate = rotate;
        animSpeed = animspeed;
    }

    public GamePSParam(string name, float recycletime, Node? psParent, float delaytime, Vector3 pos, Vector3 scale, Vector3 rotate)
        : this(name, recycletime, psParent, delaytime, pos, scale, rotate, 1f)
    {
    }

    public GamePSParam(string name, float recycletime, Node? psParent)
        : this(name, recycletime, psParent, 0f, Vector3.Zero, Vector3.One, Vector3.Zero, 1f)
    {
    }

    public GamePSParam(string name, float recycletime, Vector3 pos)
        : this(name, recycletime, null, 0f, pos, Vector3.One, Vector3.Zero, 1f)
    {
    }

    public GamePSParam(string name, float recycletime, Node? psParent, float animspeed)
        : this(name, recycletime, psParent, 0f, Vector3.Zero, Vector3.One, Vector3.Zero, animspeed)
    {
    }
}
