using Hatchling.Autopilot;
using Hatchling.Engine;

namespace Hatchling.Desktop;

/// <summary>
/// The run's loop rules, the same for both hosts: the input drivers the command line asks for (the autopilot, its gun
/// tour, a staged fight, a home page opened for a look), stepped in that order before every frame; the end of the run
/// at a quit request, after --frames frames, or once a driver is finished; the quit event at the end. The autopilot's
/// attempt lines and the gun tour's weapon lines go to stdout.
/// </summary>
public sealed class FrameLoop
{
    private readonly List<IInputDriver> drivers = new();
    private readonly int? frameLimit;
    private readonly GunTour? tour;
    private readonly BalanceReport? report;
    private readonly SoakStats? soak;
    private int frames;

    public FrameLoop(EngineContext context, LaunchOptions options)
    {
        Context = context;
        frameLimit = options.Frames;
        if (options.Autoplay)
        {
            Session = new AutoplaySession(context, options.Levels)
            {
                // Only a window takes the picture the run heads for. A dialog needs no heading and stays up while
                // its line is read, so the run goes on until the picture's trigger ends it, the line settled.
                StopAt = options.Headless || options.ScreenshotWhen == Game.PanelType.DialogPanel ? Game.PanelType.None : options.ScreenshotWhen ?? Game.PanelType.None,
                Shopper = options.Shop ? new Shopper() : null,
                Hands = PanelHands.Create(context, options.Shop),
            };
            Session.AttemptFinished += static result => Console.Out.WriteLine(result.ToString());
            if (options.ReportFile != null)
            {
                report = new BalanceReport(Session, options.ReportFile);
            }

            if (options.SoakStatsFile != null)
            {
                soak = new SoakStats(context, Session, options.SoakStatsFile);
            }

            drivers.Add(Session);
            if (options.TestGuns && options.UseWeapon == null)
            {
                tour = new GunTour(context);
                tour.WeaponFinished += static line => Console.Out.WriteLine(line);
                drivers.Add(tour);
            }
        }

        if (SceneStage.From(context, options) is { } stage)
        {
            drivers.Add(stage);
        }

        if (options.HomePage is { } page)
        {
            drivers.Add(new HomePageOpener(context, page));
        }

        if (options.GuideStep is { } view)
        {
            drivers.Add(new GuideTour(context, view));
        }
    }

    public EngineContext Context { get; }

    /// <summary>The autopilot, when it plays.</summary>
    public AutoplaySession? Session { get; }

    /// <summary>True while the run goes on: no quit asked, frames left, every driver still at work.</summary>
    public bool KeepsGoing => !Context.QuitRequested && (frameLimit is not { } limit || frames < limit) && !drivers.Exists(static d => d.IsFinished);

    public void BeforeFrame()
    {
        foreach (var driver in drivers)
        {
            driver.Step();
        }
    }

    public void AfterFrame() => frames++;

    /// <summary>Ends the run: the gun tour's last turn, the balance report's plot, then the quit event (which saves).</summary>
    public void End()
    {
        tour?.Finish();
        report?.Finish();
        soak?.Finish();
        Context.SendApplicationQuit();
        Console.Out.Flush();
    }
}
