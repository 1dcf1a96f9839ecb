namespace Hatchling.Engine.Tests.Pools;

public sealed class TemplateLibraryTest : IDisposable
{
    private readonly TestEngine engine = new();

    public TemplateLibraryTest() => engine.Context.Logger.ClearSinks();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Instantiate_builds_a_new_active_copy_under_the_parent_each_time()
    {
        engine.Context.Templates.Register("UI/Panel/HomePanel", static c =>
        {
            var root = new Node(c, "HomePanel");
            root.SetActive(false);
            _ = new Node(c, "TopBar", root);
            return root;
        });
        var canvas = new Node(engine.Context, "Canvas");

        var first = engine.Context.Templates.Instantiate("UI/Panel/HomePanel", canvas)!;
        var second = engine.Context.Templates.Instantiate("UI/Panel/HomePanel", canvas)!;

        Assert.NotSame(first, second);
        Assert.Same(canvas, first.Parent);
        Assert.True(first.ActiveInHierarchy);
        Assert.NotNull(first.Find("TopBar"));
        Assert.Equal(2, canvas.ChildCount);
    }

    [Fact]
    public void A_missing_or_broken_template_instantiates_to_null()
    {
        engine.Context.Templates.Register("Game/Map/Broken", static _ => throw new InvalidOperationException("bad mesh"));

        Assert.Null(engine.Context.Templates.Instantiate("Game/Map/GuidePoint"));
        Assert.Null(engine.Context.Templates.Instantiate("Game/Map/Broken"));
        Assert.True(engine.Context.Logger.Contains(LogLevel.Error, "Game/Map/Broken"));
    }
}
