namespace Hatchling.Engine;

/// <summary>
/// Templates (prefabs) by name or resource path ("Enemy1", "UI/Panel/HomePanel", "Game/Map/GuidePoint"),
/// each a builder that makes a fresh node tree. Content registers them; pools and loaders build from them.
/// A builder may create its root inactive so nothing wakes before the copy is used:
/// <see cref="Instantiate"/> activates the root, pools activate it at spawn.
/// </summary>
public sealed class TemplateLibrary
{
    private readonly EngineContext context;
    private readonly Dictionary<string, Func<EngineContext, Node>> builders = new(StringComparer.Ordinal);

    internal TemplateLibrary(EngineContext context) => this.context = context;

    public IEnumerable<string> Names => builders.Keys;

    public int Count => builders.Count;

    /// <summary>Registers (or replaces) the builder of a name or path.</summary>
    public void Register(string nameOrPath, Func<EngineContext, Node> builder) => builders[nameOrPath] = builder;

    public bool Contains(string nameOrPath) => builders.ContainsKey(nameOrPath);

    /// <summary>
    /// Builds a new, active copy under the parent (keeping the template's local transform), or returns
    /// null when nothing is registered under the name or the builder fails. The caller logs its own message.
    /// </summary>
    public Node? Instantiate(string nameOrPath, Node? parent = null)
    {
        var node = Build(nameOrPath);
        if (node == null)
        {
            return null;
        }

        if (parent != null)
        {
            node.SetParent(parent, worldPositionStays: false);
        }

        node.SetActive(true);
        return node;
    }

    /// <summary>Builds a copy as the builder leaves it (active or not), at the scene root.</summary>
    internal Node? Build(string nameOrPath)
    {
        if (!builders.TryGetValue(nameOrPath, out var builder))
        {
            return null;
        }

        try
        {
            return builder(context);
        }
        catch (Exception e)
        {
            // A broken template must not take the caller down; it reads as missing.
            context.Logger.Write(LogLevel.Error, $"Template '{nameOrPath}' failed to build: {e}");
            return null;
        }
    }
}
