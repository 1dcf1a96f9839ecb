using System.Numerics;

namespace Hatchling.Engine;

/// <summary>
/// A named pool of template copies under its own node. A spawn takes an idle copy of the template
/// (the one despawned last) or builds a new one from the template library, puts it under the parent
/// with the template's local transform and activates it: components wake once and are enabled on every
/// spawn. A despawn deactivates the copy and puts it back under the pool's node. Copies are never destroyed.
/// </summary>
public sealed class SpawnPool
{
    private readonly EngineContext context;
    private readonly Dictionary<string, Stock> stocks = new(StringComparer.Ordinal);
    private readonly Dictionary<Node, Copy> copies = new();
    private readonly List<Copy> allCopies = new();

    internal SpawnPool(EngineContext context, string name)
    {
        this.context = context;
        Name = name;
        Node = new Node(context, name) { KeepAcrossLoads = true };
    }

    public string Name { get; }

    /// <summary>The pool's own node, at the world origin; idle copies rest under it.</summary>
    public Node Node { get; }

    /// <summary>Names of the templates this pool has declared or made so far.</summary>
    public IEnumerable<string> TemplateNames => stocks.Keys;

    /// <summary>Declares a template and makes copies of it in advance (the pool may grow past them).</summary>
    public void AddTemplate(string templateName, int preload = 0)
    {
        var stock = FindOrAddStock(templateName);
        if (stock == null)
        {
            context.Logger.Write(LogLevel.Error, $"Pool '{Name}': no template '{templateName}' to preload.");
            return;
        }

        MakeUpTo(stock, preload);
    }

    /// <summary>
    /// Declares a template and how many copies <see cref="Preload"/> makes of it, making none now: a scene declares
    /// everything it can produce, and what a level needs is made when the level asks.
    /// </summary>
    public void DeclareTemplate(string templateName, int preload)
    {
        var stock = FindOrAddStock(templateName);
        if (stock == null)
        {
            context.Logger.Write(LogLevel.Error, $"Pool '{Name}': no template '{templateName}' to declare.");
            return;
        }

        stock.Preload = Math.Max(stock.Preload, preload);
    }

    /// <summary>
    /// Makes copies of the template until the pool holds its declared count, out and idle together; returns the
    /// copies made. An unknown template is logged and makes none.
    /// </summary>
    public int Preload(string templateName)
    {
        var stock = FindOrAddStock(templateName);
        if (stock == null)
        {
            context.Logger.Write(LogLevel.Error, $"Pool '{Name}': no template '{templateName}' to preload.");
            return 0;
        }

        return MakeUpTo(stock, stock.Preload);
    }

    /// <summary>
    /// Spawns a copy of the template under the parent (under the pool's node when none is given) and
    /// returns its node, or null with a logged error when the template cannot be made.
    /// </summary>
    public Node? Spawn(string templateName, Node? parent = null)
    {
        var stock = FindOrAddStock(templateName);
        var node = stock != null ? TakeIdle(stock) ?? MakeCopy(stock) : null;
        if (stock == null || node == null)
        {
            context.Logger.Write(LogLevel.Error, $"Pool '{Name}' cannot spawn '{templateName}'.");
            return null;
        }

        var copy = copies[node];
        copy.Spawned = true;
        stock.Spawned++;
        node.SetParent(parent ?? Node, worldPositionStays: false);
        node.SetLocalPositionAndRotation(copy.Position, copy.Rotation);
        node.LocalScale = copy.Scale;
        node.SetActive(true);
        return node;
    }

    /// <summary>
    /// Returns a spawned copy: deactivates it and puts it under the pool's node. A node that is not a
    /// live copy of this pool is left alone with a warning. Returns whether the node was taken back.
    /// </summary>
    public bool Despawn(Node node)
    {
        if (!copies.TryGetValue(node, out var copy) || !copy.Spawned)
        {
            context.Logger.Write(LogLevel.Warning, $"Pool '{Name}': '{node.Name}' is not a spawned copy of this pool; left as it is.");
            return false;
        }

        if (node.IsDestroyed)
        {
            Forget(copy);
            context.Logger.Write(LogLevel.Warning, $"Pool '{Name}': '{node.Name}' was destroyed while spawned.");
            return false;
        }

        copy.Spawned = false;
        copy.Stock.Spawned--;
        node.SetActive(false);
        node.SetParent(Node, worldPositionStays: false);
        copy.Stock.Idle.Add(node);
        return true;
    }

    /// <summary>Despawns every live copy, the last made first.</summary>
    public void DespawnAll()
    {
        PruneDestroyed();
        for (var i = allCopies.Count - 1; i >= 0; i--)
        {
            if (i < allCopies.Count && allCopies[i].Spawned)
            {
                Despawn(allCopies[i].Node);
            }
        }
    }

    /// <summary>True when the node is a copy of this pool that is out (spawned and not yet despawned).</summary>
    public bool IsSpawned(Node node) => copies.TryGetValue(node, out var copy) && copy.Spawned && !node.IsDestroyed;

    /// <summary>True when the node is a copy of this pool, out or idle.</summary>
    public bool Owns(Node node) => copies.ContainsKey(node);

    /// <summary>Copies of the template that are out.</summary>
    public int CountSpawned(string templateName)
    {
        PruneDestroyed();
        return stocks.TryGetValue(templateName, out var stock) ? stock.Spawned : 0;
    }

    /// <summary>Copies of the template resting in the pool.</summary>
    public int CountIdle(string templateName)
    {
        PruneDestroyed();
        return stocks.TryGetValue(templateName, out var stock) ? stock.Idle.Count : 0;
    }

    /// <summary>Copies of the template ever built (the pool's high-water mark).</summary>
    public int CountCreated(string templateName) => stocks.TryGetValue(templateName, out var stock) ? stock.Created : 0;

    /// <summary>All copies that are out, over every template.</summary>
    public int TotalSpawned
    {
        get
        {
            PruneDestroyed();
            var total = 0;
            foreach (var stock in stocks.Values)
            {
                total += stock.Spawned;
            }

            return total;
        }
    }

    /// <summary>All copies ever built, over every template.</summary>
    public int TotalCreated
    {
        get
        {
            var total = 0;
            foreach (var stock in stocks.Values)
            {
                total += stock.Created;
            }

            return total;
        }
    }

    private Stock? FindOrAddStock(string templateName)
    {
        if (stocks.TryGetValue(templateName, out var stock))
        {
            return stock;
        }

        if (!context.Templates.Contains(templateName))
        {
            return null;
        }

        stock = new Stock(templateName);
        stocks.Add(templateName, stock);
        return stock;
    }

    private int MakeUpTo(Stock stock, int count)
    {
        var made = 0;
        while (stock.Idle.Count + stock.Spawned < count)
        {
            var node = MakeCopy(stock);
            if (node == null)
            {
                break;
            }

            stock.Idle.Add(node);
            made++;
        }

        return made;
    }

    private Node? TakeIdle(Stock stock)
    {
        while (stock.Idle.Count > 0)
        {
            var last = stock.Idle.Count - 1;
            var node = stock.Idle[last];
            if (!node.IsDestroyed)
            {
                stock.Idle.RemoveAt(last);
                return node;
            }

            Forget(copies[node]);
        }

        return null;
    }

    private Node? MakeCopy(Stock stock)
    {
        var node = context.Templates.Build(stock.Name);
        if (node == null)
        {
            return null;
        }

        node.SetActive(false);
        var copy = new Copy(stock, node, node.LocalPosition, node.LocalRotation, node.LocalScale);
        node.SetParent(Node, worldPositionStays: false);
        copies.Add(node, copy);
        allCopies.Add(copy);
        stock.Created++;

        // Room to take every copy back: the idle list grows with the copies, never when one is despawned.
        stock.Idle.EnsureCapacity(stock.Created);
        Node.ReserveChildren(Node.ChildCount + allCopies.Count);
        return node;
    }

    private void PruneDestroyed()
    {
        for (var i = allCopies.Count - 1; i >= 0; i--)
        {
            if (allCopies[i].Node.IsDestroyed)
            {
                Forget(allCopies[i]);
            }
        }
    }

    private void Forget(Copy copy)
    {
        copies.Remove(copy.Node);
        allCopies.Remove(copy);
        if (copy.Spawned)
        {
            copy.Stock.Spawned--;
        }
        else
        {
            copy.Stock.Idle.Remove(copy.Node);
        }
    }

    private sealed class Stock
    {
        public Stock(string name) => Name = name;

        public string Name { get; }

        public List<Node> Idle { get; } = new();

        public int Spawned { get; set; }

        public int Created { get; set; }

        /// <summary>The copies a preload makes (declared with the template).</summary>
        public int Preload { get; set; }
    }

    private sealed class Copy
    {
        public Copy(Stock stock, Node node, Vector3 position, Quaternion rotation, Vector3 scale)
        {
            Stock = stock;
            Node = node;
            Position = position;
            Rotation = rotation;
            Scale = scale;
        }

        public Stock Stock { get; }

        public Node Node { get; }

        public Vector3 Position { get; }

        public Quaternion Rotation { get; }

        public Vector3 Scale { get; }

        public bool Spawned { get; set; }
    }
}
