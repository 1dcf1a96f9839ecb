using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// The simulated analytics back end: one JSON line per call ({"time", "kind", "name", "params"})
/// appended to "analytics.jsonl" in the data directory. A write that fails is logged once and the
/// run goes on without analytics.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    // Names and parameters carry Chinese texts ("金币"); keep them readable in the file.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly EngineContext context;
    private bool failed;

    public AnalyticsLog(EngineContext context)
    {
        this.context = context;
        FilePath = Path.Combine(context.DataDirectory, FileName);
    }

    public string FilePath { get; }

    /// <summary>Appends one line; kind is the call ("pageStart", "pageEnd", "SendEvent").</summary>
    public void Append(string kind, string name, string parameters)
    {
        if (failed)
        {
            return;
        }

        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString("time", context.Clock.Now.ToString("yyyy-MM-ddTHH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
            writer.WriteString("kind", kind);
            writer.WriteString("name", name);
            writer.WriteString("params", parameters);
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(context.DataDirectory);
            using var file = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file.Write(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Error($"Analytics: could not append to {FilePath} ({e.Message}); analytics are off for this run.");
        }
    }
}
