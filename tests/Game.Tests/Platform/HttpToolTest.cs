/*
 * Checks that HttpTool puts its key in a request header but never in the log, and that failed
 * requests call back with null. Settings are assigned before Init, and callbacks from real
 * requests arrive while the host is stepped.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests;

public sealed class HttpToolTest : IDisposable
{
    private const string Key = "qwzxkj";
    private readonly PlatformDriver world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_key_goes_in_its_header_and_never_into_the_log_even_when_requests_fail()
    {
        var tool = HttpTool.Instance;
        // Nothing is expected to listen on this local port, so both requests fail and take the
        // error path, where a careless log line could include the headers.
        tool.baseUrl = "http://127.0.0.1:9/";
        tool.sKey = Key;
        tool.Init();
        var answers = new List<string?>();

        tool.Get("user/info", answers.Add);
        tool.Post("user/save", "{\"lv\":3}", answers.Add);
        // The exchange runs on the network stack in real time; the frames only poll it.
        var deadline = System.Diagnostics.Stopwatch.StartNew();
        // Ends as soon as both callbacks have run; the time limit keeps a lost answer from hanging
        // the test.
        while (answers.Count < 2 && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            world.Host.Step();
            Thread.Sleep(5);
        }

        Assert.Equal(new string?[] { null, null }, answers);
        Assert.Equal(Key, tool.requestHeader["sKey"]);
        Assert.Equal("application/json", tool.requestHeader["Content-Type"]);
        Assert.True(world.Logged(LogLevel.Error, "HttpTool GET user/info"));
        Assert.True(world.Logged(LogLevel.Error, "HttpTool POST user/save"));
        Assert.DoesNotContain(world.Context.Logger.Recent, line => line.Text.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_base_url_a_request_calls_back_with_nothing()
    {
        var tool = HttpTool.Instance;
        tool.Init();
        var answers = new List<string?>();

        tool.Get("user/info", answers.Add);

        // The callback has already run without a host step, because the request is given up before
        // any network work.
        Assert.Equal(new string?[] { null }, answers);
        Assert.True(world.Logged(LogLevel.Error, "no base URL"));
    }
}
