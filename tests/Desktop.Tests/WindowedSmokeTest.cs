using Raylib_cs;

namespace Hatchling.Desktop.Tests;

public sealed class WindowedSmokeTest
{
    /// <summary>
    /// The real window with the autopilot playing level 1 to its win through the panels: exits cleanly and leaves a
    /// screenshot of a lit scene, not a flat clear.
    /// </summary>
    [DisplayFact]
    public unsafe void Window_plays_level_1_under_the_autopilot_and_saves_a_screenshot_of_the_scene()
    {
        var keep = Environment.GetEnvironmentVariable("HATCHLING_SMOKE_OUT");
        var directory = keep ?? Path.Combine(Path.GetTempPath(), "hatchling-smoke-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(Path.GetTempPath(), "hatchling-smoke-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (exitCode, output) = HatchlingProcess.Run(
                TimeSpan.FromMinutes(5), "--autoplay", "--level", "1", "--steady", "--screenshot", directory, "--data-dir", data);
            Assert.True(exitCode == 0, $"hatchling exited with {exitCode}:\n{output}");
            Assert.Contains("level 1: won", output, StringComparison.Ordinal);

            var screenshots = Directory.GetFiles(directory, "frame-*.png");
            Assert.Single(screenshots);

            var image = Raylib.LoadImage(screenshots[0]);
            Assert.True(image.Width > 0 && image.Height > 0, "the screenshot decodes");
            var colors = Raylib.LoadImageColors(image);
            var distinct = new HashSet<int>();
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var c = colors[i];
                distinct.Add((c.R << 16) | (c.G << 8) | c.B);
            }

            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
            // A blank or unlit frame has a handful of colours; lit, fogged primitives have hundreds.
            Assert.True(distinct.Count > 100, $"the screenshot has only {distinct.Count} distinct colours");
        }
        finally
        {
            if (keep == null && Directory.Exists(directory))
            {
                Directory.Delete(directory, recursive: true);
            }

            if (Directory.Exists(data))
            {
                Directory.Delete(data, recursive: true);
            }
        }
    }
}
