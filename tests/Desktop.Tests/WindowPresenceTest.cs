namespace Hatchling.Desktop.Tests;

/// <summary>
/// When the player has left the window (focus lost, minimised) and when they are back, frame by frame: one event
/// each way, idle frames only while minimised, and one ordinary frame on the way back.
/// </summary>
public sealed class WindowPresenceTest
{
    // Each frame is "f" (focused) or "-" (not), then "m" when minimised; the expected line holds, per frame,
    // "L" (left), "B" (back) or "." (no event), and the idle frames as "i", the first frame back as "r".
    [Theory]
    [InlineData("f f fm fm f f", ". . Li i Br .")]            // the window manager keeps the focus on a minimise
    [InlineData("f -m -m f", ". Li i Br")]                    // the focus goes with the minimise: one event, not two
    [InlineData("f - -m -m - f", ". L i i r B")]              // minimised while already away; back only with the focus
    [InlineData("- -m -m - -", ". Li i Br .")]                // never focused (Xvfb): away only while minimised
    [InlineData("- - f - f", ". . . L B")]                    // the focus comes late: only its loss is a leave
    [InlineData("fm fm f", "Li i Br")]                        // started minimised
    public void Leaving_and_coming_back(string frames, string expected)
    {
        var presence = new WindowPresence();
        var seen = new List<string>();
        foreach (var frame in frames.Split(' '))
        {
            presence.Update(frame[0] == 'f', frame.EndsWith('m'));
            var line = !presence.Changed ? "" : presence.Away ? "L" : "B";
            line += presence.Idle ? "i" : presence.Restored ? "r" : "";
            seen.Add(line.Length == 0 ? "." : line);
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }
}
