/*
 * Measures an engine frame twice with the same seed and frame length: once bare, as the baseline,
 * and once with tweens running. The populated context starts 450 endless tweens, and a replacement
 * pass before each host step keeps 50 short ones going beside them. Both runs warm up first, and
 * the results are printed once both are done.
 */
using System.Numerics;
using Hatchling.Engine;

namespace Hatchling.Bench;

/// <summary>
/// 500 running tweens (moves, scales, values, turns, looping sequences and short punches and shakes that are
/// replaced as they end) stepped at 30 fps: milliseconds and allocated bytes per frame after warm-up.
/// </summary>
public sealed class TweenSuite : IBenchSuite
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;
    private const int Churning = 50;

    /// <summary>
    /// Captures nothing, so the 50 sequences share one delegate. The count includes warm-up.
    /// </summary>
    private static readonly Action CountPass = static () => passes++;
    private static int passes;

    public string Name => "tweens";

    public int Run(BenchOptions options)
    {
        var empty = Measure(populate: false);
        var full = Measure(populate: true);
        Console.WriteLine(empty.Stats.Summary("empty frame"));
        Console.WriteLine(full.Stats.Summary("500 tweens "));
        Console.WriteLine($"live top-level tweens {full.Live}, tween objects made {full.Made}, replaced while measuring {full.Replaced}, sequence passes {passes}");

        return 0;
    }

    private static (FrameStats Stats, int Live, int Made, int Replaced) Measure(bool populate)
    {
        var context = new EngineContext(new EngineOptions
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "hatchling-bench-tweens"),
            Seed = 5,
        });
        context.Logger.ClearSinks();
        var host = new HeadlessHost(context, 1f / 30f);
        var churners = new Node[Churning];
        var handles = new Tween[Churning];
        if (populate)
        {
            Populate(context, churners);
        }

        var replaced = 0;
        void Frame()
        {
            // Without population the node array holds only nulls, so the replacement pass must not
            // run.
            if (populate)
            {
                replaced += Replace(churners, handles);
            }

            host.Step();
        }

        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame();
        }

        // Drops the creations made during warm-up, the first filling of the handles among them;
        // the frame function captures this same variable.
        replaced = 0;
        var stats = new FrameStats();
        Action frame = Frame;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            stats.Measure(frame);
        }

        // The counts are read while the context is still live, before its release.
        var result = (stats, context.Tweens.ActiveCount, context.Tweens.CreatedCount, replaced);
        context.Release();
        return result;
    }

    /// <summary>
    /// A class, so the tween's setter changes the shared object; a struct would be changed only as
    /// a copy.
    /// </summary>
    private sealed class Gauge
    {
        public float Value;
    }

    private static void Populate(EngineContext context, Node[] churners)
    {
        var tweens = context.Tweens;
        for (var i = 0; i < 150; i++)
        {
            var node = new Node(context, "mover");
            // Durations spread from 0.5 to 1.1 s, so the movers do not all turn back in the same
            // frame.
            node.DOLocalMove(new Vector3(i, 2f, 5f), 0.5f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        for (var i = 0; i < 100; i++)
        {
            var node = new Node(context, "scaler");
            node.DOScale(1.5f, 0.3f + (i % 5 * 0.1f)).SetLoops(-1).SetEase(Ease.OutBack);
        }

        for (var i = 0; i < 100; i++)
        {
            var gauge = new Gauge();
            tweens.To(gauge, static g => g.Value, static (g, v) => g.Value = v, 100f, 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce);
        }

        for (var i = 0; i < 50; i++)
        {
            var node = new Node(context, "turner");
            node.DOLocalRotate(new Vector3(0f, 360f, 0f), 1.5f, RotateMode.FastBeyond360).SetRelative().SetLoops(-1).SetEase(Ease.Linear);
        }

        for (var i = 0; i < 50; i++)
        {
            var node = new Node(context, "sequenced");
            // One pass takes 0.4 s for move and scale together, 0.5 s for the punch and 0.2 s of
            // pause: 1.1 s, or 33 frames. Over 3300 frames that makes about 100 passes a sequence,
            // 5000 in all.
            tweens.Sequence()
                .Append(node.DOLocalMoveY(1f, 0.4f))
                .Join(node.DOScale(1.2f, 0.4f))
                .AppendCallback(CountPass)
                .Append(node.DOPunchRotation(new Vector3(0f, 0f, 10f), 0.5f, 10, 1f))
                .AppendInterval(0.2f)
                .SetLoops(-1)
                .SetId("bench");
        }

        for (var i = 0; i < Churning; i++)
        {
            churners[i] = new Node(context, "churner");
        }
    }

    // Short punches and shakes replaced as they end: creation must come from the pool without allocating.
    private static int Replace(Node[] churners, Tween[] handles)
    {
        var replaced = 0;
        for (var i = 0; i < churners.Length; i++)
        {
            if (handles[i].IsActive())
            {
                continue;
            }

            // Even nodes punch and odd ones shake, and a node keeps its kind at each replacement,
            // so the mix stays at 25 of each.
            handles[i] = (i & 1) == 0
                ? churners[i].DOPunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.4f, 10, 1f)
                : churners[i].DOShakePosition(0.3f, 0.5f, 10, 90f, true);
            replaced++;
        }

        return replaced;
    }
}
