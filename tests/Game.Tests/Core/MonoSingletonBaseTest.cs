/*
 * Checks how MonoSingletonBase resolves Instance: it keeps a component already in the scene, and
 * otherwise creates a root node carrying a new one. Two private managers serve as probes, one
 * counting its Awake and Init calls, the other reading Instance from inside Awake. The tests also
 * cover when a destroyed instance stops being returned.
 */
using Hatchling.Engine;

namespace Hatchling.Game.Tests.Core;

public sealed class MonoSingletonBaseTest : IDisposable
{
    private readonly TestGame game = new();

    [Fact]
    public void Without_one_in_the_scene_a_node_named_Singleton_plus_the_type_name_is_created_and_Init_is_not_called()
    {
        var manager = TestMgr.Instance;

        Assert.Equal("(Singleton)TestMgr", manager.Node.Name);
        Assert.Contains(manager.Node, game.Context.Scene.Roots);
        Assert.Equal(1, manager.Awakes);
        Assert.Equal(0, manager.Inits);
        Assert.Same(manager, TestMgr.Instance);
        // A further frame shows that Init is not merely delayed; calling it is left to the user of
        // the singleton.
        game.Host.Step();
        Assert.Equal(0, manager.Inits);
        Assert.Single(game.Context.Scene.Roots);
    }

    [Fact]
    public void An_existing_component_in_the_scene_is_found_and_kept()
    {
        var existing = new Node(game.Context, "GameMgr").AddComponent<TestMgr>();

        Assert.Same(existing, TestMgr.Instance);
        Assert.Single(game.Context.Scene.Roots);
        Assert.Equal(0, existing.Inits);
    }

    [Fact]
    public void After_its_node_is_destroyed_the_next_read_finds_or_creates_another()
    {
        var first = TestMgr.Instance;
        first.Node.Destroy();
        Assert.Same(first, TestMgr.Instance); // destruction waits for the end of the frame
        game.Host.Step();

        // The old node is gone once the frame has ended, so the next read searches the scene and
        // takes this component instead of creating one.
        var replacement = new Node(game.Context, "Replacement").AddComponent<TestMgr>();
        Assert.Same(replacement, TestMgr.Instance);

        // No frame is stepped here: after DestroyComponent the very next read already gives a new
        // instance.
        replacement.DestroyComponent();
        var created = TestMgr.Instance;
        Assert.NotSame(replacement, created);
        Assert.Equal("(Singleton)TestMgr", created.Node.Name);
    }

    [Fact]
    public void Reading_the_instance_inside_its_own_Awake_gives_the_component_being_created()
    {
        var manager = SelfReadingMgr.Instance;

        Assert.Same(manager, manager.SeenInAwake);
        // A single root proves that the read inside Awake did not start a second creation.
        Assert.Single(game.Context.Scene.Roots);
    }

    public void Dispose() => game.Dispose();

    private sealed class TestMgr : MonoSingletonBase<TestMgr>
    {
        public int Awakes { get; private set; }

        public int Inits { get; private set; }

        public override void Init() => Inits++;

        protected override void Awake() => Awakes++;
    }

    private sealed class SelfReadingMgr : MonoSingletonBase<SelfReadingMgr>
    {
        public SelfReadingMgr? SeenInAwake { get; private set; }

        public override void Init()
        {
        }

        protected override void Awake() => SeenInAwake = Instance;
    }
}
