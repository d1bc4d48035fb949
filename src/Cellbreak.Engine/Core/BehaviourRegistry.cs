namespace Cellbreak.Engine.Core;

/// <summary>
/// The live behaviours that get per-frame calls, one list per kind of call, in the order they went
/// live. A behaviour that goes live during a pass joins from the next pass; one that leaves is
/// skipped at once and compacted out after the pass.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly CallList physics = new(0, static b => b.OnPhysicsStep());
    private readonly CallList frame = new(1, static b => b.OnFrame());
    private readonly CallList afterFrame = new(2, static b => b.OnAfterFrame());
    private readonly List<Behaviour> pendingStarts = [];
    private readonly GameEngine engine;

    public BehaviourRegistry(GameEngine engine) => this.engine = engine;

    /// <summary>How many behaviours are live.</summary>
    public int LiveCount { get; private set; }

    public int FrameCount => frame.Count;

    public void Add(Behaviour b)
    {
        LiveCount++;
        var overrides = OverrideTable.For(b.GetType());
        if (overrides.PhysicsStep) physics.Add(b);
        if (overrides.Frame) frame.Add(b);
        if (overrides.AfterFrame) afterFrame.Add(b);
    }

    public void Remove(Behaviour b)
    {
        LiveCount--;
        physics.Remove(b);
        frame.Remove(b);
        afterFrame.Remove(b);
    }

    public void QueueStart(Behaviour b) => pendingStarts.Add(b);

    /// <summary>Runs start for every behaviour queued before this call; later ones wait for the next pass.</summary>
    public void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        var batch = pendingStarts.ToArray();
        pendingStarts.Clear();
        foreach (var b in batch)
        {
            b.StartQueued = false;
            if (b.Started || b.IsDestroyed) continue;
            if (!b.IsLive)
            {
                // Disabled before its start ran: start when it goes live again.
                continue;
            }
            b.Started = true;
            engine.Lifecycle.Call(b, static c => ((Behaviour)c).OnStart(), "OnStart");
        }
    }

    public void RunPhysicsStep() => physics.Run(engine);

    public void RunFrame() => frame.Run(engine);

    public void RunAfterFrame() => afterFrame.Run(engine);

    private sealed class CallList(int slot, Action<Behaviour> call)
    {
        private readonly List<Behaviour?> items = [];
        private readonly List<Behaviour> added = [];
        private int holes;

        public int Count => items.Count - holes + added.Count;

        public void Add(Behaviour b)
        {
            if (b.Slots[slot] != -1) return;
            b.Slots[slot] = -2;
            added.Add(b);
        }

        public void Remove(Behaviour b)
        {
            int index = b.Slots[slot];
            if (index == -1) return;
            if (index == -2) added.Remove(b);
            else
            {
                items[index] = null;
                holes++;
            }
            b.Slots[slot] = -1;
        }

        public void Run(GameEngine engine)
        {
            Merge();
            int count = items.Count;
            for (int i = 0; i < count; i++)
            {
                var b = items[i];
                if (b is null || !b.Started) continue;
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    engine.Log.Exception(e, $"{b.GetType().Name} on {b.SceneObject.Name}");
                }
            }
            Compact();
        }

        private void Merge()
        {
            if (added.Count == 0) return;
            foreach (var b in added)
            {
                b.Slots[slot] = items.Count;
                items.Add(b);
            }
            added.Clear();
        }

        private void Compact()
        {
            if (holes == 0) return;
            int write = 0;
            for (int read = 0; read < items.Count; read++)
            {
                var b = items[read];
                if (b is null) continue;
                b.Slots[slot] = write;
                items[write++] = b;
            }
            items.RemoveRange(write, items.Count - write);
            holes = 0;
        }
    }
}
