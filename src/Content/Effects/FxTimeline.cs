using Hatchling.Engine;

namespace Hatchling.Content;

/// <summary>
/// Plays the tracks of an effect's mesh parts from the start on every activation (a pooled effect is
/// activated when it is placed). It animates children only: the effect pool and the skill manager set the
/// root's own scale.
/// </summary>
public sealed class FxTimeline : Component, IUpdate
{
    private readonly List<FxTrack> tracks = new();
    private float time;

    public FxTrack Add(Node target, float duration)
    {
        var track = new FxTrack(target, duration);
        tracks.Add(track);
        return track;
    }

    public void Update()
    {
        time += Context.Time.DeltaTime;
        Apply();
    }

    protected override void OnEnable()
    {
        time = 0f;
        Apply();
    }

    private void Apply()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            tracks[i].Evaluate(time);
        }
    }
}
