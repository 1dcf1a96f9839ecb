using System.Collections;
using System.Text;
using Hatchling.Engine;

namespace Hatchling.Game;

/// <summary>
/// A small web client for the game server. <see cref="baseUrl"/> and <see cref="sKey"/> are settings,
/// never built in: set on the component, or taken from the environment variables
/// HATCHLING_BASE_URL and HATCHLING_SKEY. The key travels only in the "sKey" header and is never logged.
/// </summary>
public sealed class HttpTool : MonoSingletonBase<HttpTool>
{
    public const string BaseUrlVariable = "HATCHLING_BASE_URL";
    public const string KeyVariable = "HATCHLING_SKEY";

    /// <summary>The server's base URL, ending in "/".</summary>
    public string baseUrl = string.Empty;

    /// <summary>The key sent in the request header "sKey".</summary>
    public string sKey = string.Empty;

    public readonly Dictionary<string, string> requestHeader = new();

    private HttpClient? client;

    public override void Init()
    {
        Node.KeepAcrossLoads = true;
        if (string.IsNullOrEmpty(baseUrl))
        {
            baseUrl = Environment.GetEnvironmentVariable(BaseUrlVariable) ?? string.Empty;
        }

        if (string.IsNullOrEmpty(sKey))
        {
            sKey = Environment.GetEnvironmentVariable(KeyVariable) ?? string.Empty;
        }

        requestHeader["Content-Type"] = "application/json";
        requestHeader["sKey"] = sKey;
        if (sKey.Length == 0)
        {
            Log.Warning($"HttpTool: no key is set ({KeyVariable}); requests go without one.");
        }
    }

    public void Get(string methodName, Action<string?> callback) => StartCoroutine(Send(HttpMethod.Get, methodName, null, callback));

    public void Post(string methodName, string json, Action<string?> callback) => StartCoroutine(Send(HttpMethod.Post, methodName, json, callback));

    protected override void OnDestroy() => client?.Dispose();

    private IEnumerator Send(HttpMethod method, string methodName, string? json, Action<string?> callback)
    {
        if (string.IsNullOrEmpty(baseUrl))
        {
            Log.Error($"HttpTool: no base URL is set ({BaseUrlVariable}); {method} {methodName} is dropped.");
            callback(null);
            yield break;
        }

        var exchange = Exchange(method, baseUrl + methodName, json);
        yield return new WaitUntil(() => exchange.IsCompleted);
        var (ok, text) = exchange.Result;
        if (!ok)
        {
            // The text is the status or the network error, never a header: the key stays out of the log.
            Log.Error($"HttpTool {method} {methodName}: {text}");
            callback(null);
            yield break;
        }

        callback(text);
    }

    private async Task<(bool Ok, string Text)> Exchange(HttpMethod method, string url, string? json)
    {
        try
        {
            client ??= new HttpClient { Timeout = TimeSpan.FromSeconds(15) };
            using var request = new HttpRequestMessage(method, url);
            foreach (var (name, value) in requestHeader)
            {
                if (name != "Content-Type" && value.Length > 0)
                {
                    request.Headers.TryAddWithoutValidation(name, value);
                }
            }

            if (json != null)
            {
                var type = requestHeader.TryGetValue("Content-Type", out var contentType) ? contentType : "application/json";
                request.Content = new StringContent(json, Encoding.UTF8, type);
            }

            using var response = await client.SendAsync(request).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return (false, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            return (true, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return (false, e.Message);
        }
    }
}
