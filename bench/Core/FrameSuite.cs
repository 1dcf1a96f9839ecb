using System.Collections;
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Bench;

/// <summary>
/// The headless demo scene: 1,000 nodes (movers, spinners, timed routines, delayed calls, nodes switched
/// on and off like pooled spawns) stepped by the headless host with a pointer held and dragged.
/// Prints the frame times and the bytes allocated per frame after warm-up, which must be 0.
/// </summary>
public sealed class FrameSuite : IBenchSuite
{
    private const int NodeCount = 1000;
    private const int WarmupFrames = 2000;
    private const int MeasuredFrames = 3000;

    public string Name => "frame";

    public int Run(BenchOptions options)
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-bench", Guid.NewGuid().ToString("N"));
        var context = new EngineContext(new EngineOptions { DataDirectory = dataDirectory, Seed = 7 });
        var host = new HeadlessHost(context);
        var built = BuildScene(context);
        var uiElements = BuildCanvas(context);
        var drawList = new List<UiDrawItem>(256);
        Console.WriteLine($"nodes {built} and {uiElements} UI elements under {context.Scene.Roots.Count} roots");

        var frame = 0;
        Action step = () =>
        {
            // A finger held down and dragged in a circle, released now and then.
            var angle = frame * 0.1f;
            if (frame % 90 == 89)
            {
                host.Release();
            }
            else
            {
                host.MoveTo(new Vector2(540f + (200f * MathF.Cos(angle)), 960f + (200f * MathF.Sin(angle))));
            }

            host.Step();
            // The desktop drawer walks the canvases every frame; headless builds the same list.
            drawList.Clear();
            context.Ui.BuildDrawList(drawList);
            frame++;
        };

        for (var i = 0; i < WarmupFrames; i++)
        {
            step();
        }

        var stats = new FrameStats();
        var before = GC.CollectionCount(0);
        for (var i = 0; i < MeasuredFrames; i++)
        {
            stats.Measure(step);
        }

        Console.WriteLine(stats.Summary("frame, 1,000 nodes + 100 UI elements"));
        Console.WriteLine($"gen-0 collections while measuring: {GC.CollectionCount(0) - before}");
        Console.WriteLine($"bytes per frame: {stats.BytesPerFrame:0.###}{(stats.BytesPerFrame > 0 ? "  <- the per-frame path allocates; expected 0" : string.Empty)}");
        context.Release();
        return stats.BytesPerFrame > 0 ? 1 : 0;
    }

    /// <summary>A HUD-like canvas: 40 images, 30 texts and 30 buttons, some of them faded in groups.</summary>
    private static int BuildCanvas(EngineContext context)
    {
        var canvas = Canvas.Create(context, "BenchCanvas");
        var group = RectTransform.Create(canvas.Node, "Group");
        group.StretchToParent();
        group.Node.AddComponent<CanvasGroup>().Alpha = 0.8f;
        var count = 0;
        for (var i = 0; i < 100; i++)
        {
            var rect = RectTransform.Create(i % 2 == 0 ? group.Node : canvas.Node, "E" + i);
            rect.SizeDelta = new Vector2(120f, 60f);
            rect.AnchoredPosition = new Vector2((i % 10 * 100f) - 450f, (i / 10 * 150f) - 700f);
            if (i < 40)
            {
                rect.Node.AddComponent<Image>().Color = new Vector4(1f, 0.5f, 0.2f, 1f);
            }
            else if (i < 70)
            {
                rect.Node.AddComponent<Text>().Value = "关卡 " + i;
            }
            else
            {
                rect.Node.AddComponent<Image>();
                rect.Node.AddComponent<Button>().OnClick.AddListener(static () => { });
            }

            count++;
        }

        return count;
    }

    private static int BuildScene(EngineContext context)
    {
        var random = context.Random;
        var count = 0;
        // Ten groups of a hundred nodes, each group a root with a few nested chains so that world caches matter.
        for (var g = 0; g < NodeCount / 100; g++)
        {
            var group = new Node(context, "Group" + g);
            group.LocalPosition = new Vector3(g * 12f, 0f, 0f);
            group.AddComponent<Spinner>().Speed = 5f + g;
            var end = count + 100;
            count++;
            Node? chain = null;
            for (var i = 1; count < end; i++)
            {
                var parent = i % 10 == 0 || chain == null ? group : chain;
                var node = new Node(context, "N" + i, parent);
                node.LocalPosition = new Vector3(random.Range(-6f, 6f), random.Range(0f, 2f), random.Range(-6f, 6f));
                count++;
                chain = i % 5 == 0 ? node : chain;
                switch (i % 10)
                {
                    case 1:
                    case 2:
                    case 3:
                        node.AddComponent<Mover>().Phase = random.Range(0f, 6f);
                        break;
                    case 4:
                        node.AddComponent<Spinner>().Speed = random.Range(30f, 90f);
                        break;
                    case 5:
                        node.AddComponent<Pulser>();
                        break;
                    case 6 when count < end:
                        node.AddComponent<Blinker>().Target = new Node(context, "Spawned", node);
                        count++;
                        break;
                    case 7:
                        node.AddComponent<Ticker>();
                        break;
                    case 8:
                        node.AddComponent<Follower>().Target = group;
                        break;
                }
            }
        }

        return count;
    }

    /// <summary>Moves along a small circle every frame and reads its world position.</summary>
    private sealed class Mover : Component, IUpdate
    {
        private Vector3 origin;
        private bool hasOrigin;

        public float Phase { get; set; }

        public Vector3 LastWorld { get; private set; }

        public void Update()
        {
            if (!hasOrigin)
            {
                origin = Node.LocalPosition;
                hasOrigin = true;
            }

            var t = (float)Context.Time.Time + Phase;
            Node.LocalPosition = origin + new Vector3(MathF.Cos(t), 0f, MathF.Sin(t));
            LastWorld = Node.Position;
        }
    }

    /// <summary>Turns about its own up axis every frame.</summary>
    private sealed class Spinner : Component, IUpdate
    {
        public float Speed { get; set; }

        public void Update() => Node.Rotate(new Vector3(0f, Speed * Context.Time.DeltaTime, 0f));
    }

    /// <summary>A timed routine that waits in seconds, frames and until a condition, scaling its node.</summary>
    private sealed class Pulser : Component
    {
        private readonly WaitForSeconds wait = new(0.25f);
        private WaitUntil? untilEven;

        protected override void Start()
        {
            untilEven = new WaitUntil(() => Context.Time.FrameCount % 2 == 0);
            StartCoroutine(Pulse());
        }

        private IEnumerator Pulse()
        {
            while (true)
            {
                Node.LocalScale = new Vector3(1.2f);
                yield return wait;
                Node.LocalScale = Vector3.One;
                yield return null;
                yield return untilEven;
                yield return WaitForEndOfFrame.Instance;
            }
        }
    }

    /// <summary>Switches a child on and off by a delayed call it re-arms, like a pooled spawn.</summary>
    private sealed class Blinker : Component
    {
        public Node Target { get; set; } = null!;

        protected override void Start()
        {
            Target.AddComponent<Mover>();
            Invoke(nameof(Blink), 0.2f);
        }

        private void Blink()
        {
            Target.SetActive(!Target.ActiveSelf);
            Invoke(nameof(Blink), 0.2f);
        }
    }

    /// <summary>A repeating delayed call and a fixed-step callback.</summary>
    private sealed class Ticker : Component, IFixedUpdate
    {
        private int ticks;

        public void FixedUpdate() => Node.LocalPosition += new Vector3(0f, 0.001f * (ticks % 2 == 0 ? 1f : -1f), 0f);

        protected override void Start() => InvokeRepeating(nameof(Tick), 0.1f, 0.1f);

        private void Tick() => ticks++;
    }

    /// <summary>Looks at its group after everything moved.</summary>
    private sealed class Follower : Component, ILateUpdate
    {
        public Node Target { get; set; } = null!;

        public void LateUpdate() => Node.LookAt(Target.Position + new Vector3(0f, 1f, 0f));
    }
}
