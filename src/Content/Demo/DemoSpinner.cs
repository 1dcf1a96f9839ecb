using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>Turns its node about y and bobs it: something moving on the demo stage.</summary>
public sealed class DemoSpinner : Component, IUpdate
{
    private Vector3 rest;

    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Awake() => rest = Node.LocalPosition;

    public void Update()
    {
        var time = (float)Context.Time.Time;
        Node.LocalEulerAngles = new Vector3(0f, time * DegreesPerSecond, 20f);
        Node.LocalPosition = rest + new Vector3(0f, 0.25f * MathF.Sin(time * 2f), 0f);
    }
}
