/*
 * Starts the real program on a data folder holding a ruined JIT profile, then checks that it exits
 * with zero, draws its first level frame and leaves different bytes in the profile.
 */
namespace Hatchling.Desktop.Tests;

public sealed class StartupJitProfileTest
{
    /// <summary>A profile the runtime cannot use (damaged, or from another build) costs nothing: the start goes on and writes a good one.</summary>
    [DisplayFact]
    public void A_damaged_profile_in_the_data_folder_is_replaced_by_the_next_windowed_start()
    {
        var data = Path.Combine(Path.GetTempPath(), "hatchling-jit-profile-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(data);
            var profile = Path.Combine(data, StartupJitProfile.FileName);
            var damaged = new byte[4096];
            // The fixed seed gives the same damaged bytes on each run, so a failure can be
            // repeated.
            new Random(7).NextBytes(damaged);
            File.WriteAllBytes(profile, damaged);

            var (exitCode, output) = HatchlingProcess.Run(TimeSpan.FromMinutes(2), "--frames", "30", "--data-dir", data);

            Assert.True(exitCode == 0, $"hatchling exited with {exitCode}:\n{output}");
            Assert.Contains("First level frame drawn", File.ReadAllText(Path.Combine(data, LogFile.FileName)), StringComparison.Ordinal);
            // xUnit compares arrays by content, so this passes only if the file was really
            // rewritten.
            Assert.NotEqual(damaged, File.ReadAllBytes(profile));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
