using Hatchling.Autopilot;
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Autopilot;

/// <summary>
/// The real main scene of a <see cref="TestGame"/> on a seeded random source, with
/// the player record's level set before the scene builds, and an autoplay session stepped before every frame.
/// </summary>
internal sealed class AutoplayDriver : IDisposable
{
    private readonly TestGame files;

    public AutoplayDriver(int level, int levelsToWin = 1, ulong seed = 7, bool shop = false, int jewels = 0, bool storyDialogs = false, bool calendarSeen = false)
    {
        files = new TestGame(TestGameOptions.InScene(level) with
        {
            Seed = seed,
            Jewels = jewels,
            StoryDialogs = storyDialogs,
            CalendarSeenToday = calendarSeen,
            Platform = TestGameOptions.Simulated,
            Ready = SceneReady.Loaded,
        });
        Session = new AutoplaySession(Context, levelsToWin) { Shopper = shop ? new Shopper() : null, Hands = PanelHands.Create(Context, shop) };
    }

    public EngineContext Context => files.Context;

    public HeadlessHost Host => files.Host;

    public SimulatedPlatformBridge Platform => files.Bridge<SimulatedPlatformBridge>();

    public AutoplaySession Session { get; }

    public int Frames { get; private set; }

    /// <summary>Steps the session and a frame until the session is over or the frames run out; true when it ended.</summary>
    public bool Play(int maxFrames)
    {
        for (var i = 0; i < maxFrames && !Session.IsFinished; i++)
        {
            Step();
        }

        return Session.IsFinished;
    }

    /// <summary>Steps until the condition holds or the frames run out; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Step();
        }

        return condition();
    }

    /// <summary>Puts the nearest living enemy where the hero stands after the pilot's input and steps: the frame's contact check kills the hero.</summary>
    public void StepIntoEnemy()
    {
        Session.Step();
        InPlay.PutEnemyOnHero();
        Host.Step();
        Frames++;
    }

    /// <summary>Puts the hero on the open end point after the pilot's input and steps: the frame's contact check wins the level.</summary>
    public void StepOntoEndPoint()
    {
        Session.Step();
        PlayerController.Instance.Node.Position = Map.Instance.endPoint!.Node.Position;
        Host.Step();
        Frames++;
    }

    public void Step()
    {
        Session.Step();
        Host.Step();
        Frames++;
    }

    public void Dispose() => files.Dispose();
}
