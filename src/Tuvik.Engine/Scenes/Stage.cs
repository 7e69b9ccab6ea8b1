namespace Tuvik.Engine.Scenes;

/// <summary>One run of the engine: the current scene, the objects kept across scenes, and the tick that drives them.</summary>
public sealed class Stage : IDisposable
{
    private static Stage? current;

    private readonly TickList steppers = new(nameof(Component.Step), static component => component.Step());
    private readonly TickList updaters = new(nameof(Component.Update), static component => component.Update());
    private readonly TickList lateUpdaters = new(nameof(Component.LateUpdate), static component => component.LateUpdate());
    private readonly VisibilityWatch visibility = new();
    private readonly List<Component> changing = [];
    private readonly List<Component> unstarted = [];
    private readonly Queue<StageObject> doomed = [];
    private readonly Dictionary<Type, object> shared = [];
    private string? nextScene;

    /// <summary>Begins a run, ending the one before: a process has one stage at a time.</summary>
    public Stage(StageOptions options)
    {
        current?.Dispose();
        current = this;
        Options = options;
        Clock.Reset();
        Rng.Reset(options.Seed);
    }

    /// <summary>Raised just before the current scene's objects are destroyed.</summary>
    public event Action? SceneUnloading;

    /// <summary>Raised with its name when a scene has woken, before it starts.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised when the window gains or loses the keyboard's focus.</summary>
    public event Action? FocusChanged;

    public static Stage Current => current ?? throw new InvalidOperationException("No game is running.");

    public StageOptions Options { get; }

    public ContentLibrary Content => Options.Content;

    public string SceneName { get; private set; } = "";

    public InputSystem Input { get; } = new();

    /// <summary>The entities that have no parent, of the scene and kept.</summary>
    public IReadOnlyList<Entity> Roots => RootList;

    /// <summary>The roots that will go with the current scene.</summary>
    public IEnumerable<Entity> SceneRoots => RootList.Where(root => !root.IsKept);

    internal List<Entity> RootList { get; } = [];

    /// <summary>The script whose callback is running, if any.</summary>
    internal StageObject? Caller { get; private set; }

    internal PhysicsWorld Physics => field ??= new PhysicsWorld(Content);

    internal RoutineScheduler Routines { get; } = new();

    internal DelayedCalls DelayedCalls { get; } = new();

    internal AnimatorList Animators { get; } = new();

    /// <summary>Advances the game by one sixtieth of a second of real time.</summary>
    public void Tick()
    {
        Clock.BeginTick();
        StartNewcomers();
        Input.BeginTick();
        while (Clock.TryBeginStep())
        {
            Step();
        }

        StartNewcomers();
        updaters.Call(this);
        DelayedCalls.CallDue();
        Routines.ResumeAfterUpdates();
        StartNewcomers();
        Animators.Advance(this);

        Physics.CarryRiders();
        StartNewcomers();
        lateUpdaters.Call(this);
        visibility.Update(this);
        FinishDoomed();
        Routines.ResumeAtEndOfFrame();
        Animators.Settle(this);
        if (nextScene is { } scene)
        {
            OpenScene(scene);
        }
    }

    /// <summary>Changes scene at the end of this tick. Of several requests the last holds.</summary>
    public void LoadScene(string name) => nextScene = name;

    /// <summary>Changes scene at once. For the host, between ticks; scripts use <see cref="LoadScene"/>.</summary>
    public void OpenScene(string name)
    {
        nextScene = null;
        var roots = Options.Scenes.Load(name).Assemble(new Binder(Content)).ReleaseChildren();
        SceneUnloading?.Invoke();
        DestroyRoots(static root => !root.IsKept);
        SceneName = name;
        Log.Info($"scene {name}");
        RootList.AddRange(roots);
        RefreshActivity(roots);
        SceneLoaded?.Invoke(name);
        StartNewcomers();
        Animators.Settle(this);
    }

    public void NotifyFocusChanged() => FocusChanged?.Invoke();

    /// <summary>This run's one instance of a class: the home of state that would otherwise be static.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var instance))
        {
            shared[typeof(T)] = instance = new T();
        }

        return (T)instance;
    }

    /// <summary>Every component of a type in play. It walks all entities, so it is not for every tick.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => Entities(includeInactive).SelectMany(entity => entity.Components).Where(part => !part.IsDestroyed).OfType<T>();

    /// <inheritdoc cref="FindAll"/>
    public T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public Entity? Find(string name) => Entities(includeInactive: true).FirstOrDefault(entity => entity.Name == name);

    /// <summary>Reports a fault that the game can play on from. A strict run ends instead.</summary>
    public void Fail(string fault)
    {
        if (Options.Strict)
        {
            throw new InvalidOperationException($"{SceneName}: {fault}");
        }

        Log.Error($"{SceneName}: {fault}");
    }

    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        try
        {
            DestroyRoots(static _ => true);
        }
        finally
        {
            current = null;
        }
    }

    /// <summary>Calls into a script, so that a fault in it does not take the game down.</summary>
    internal void Guard<T>(T script, Action<T> call)
        where T : StageObject
    {
        var outer = Caller;
        Caller = script;
        try
        {
            call(script);
        }
        catch (Exception fault) when (Survives(fault, script))
        {
        }

        Caller = outer;
    }

    /// <summary>An exception filter around a script: logs the fault and says whether the game goes on.</summary>
    internal bool Survives(Exception fault, StageObject script)
    {
        Log.Error($"{SceneName}: {script}: {fault}");
        return !Options.Strict && fault is not ContentException;
    }

    /// <summary>Puts a newly built entity into play and wakes it.</summary>
    internal void Enter(Entity entity)
    {
        if (entity.Parent is null)
        {
            RootList.Add(entity);
        }

        RefreshActivity([entity]);
    }

    /// <summary>Wakes, enables and disables the components of subtrees whose activity may have changed.</summary>
    internal void RefreshActivity(ReadOnlySpan<Entity> entities)
    {
        // Callbacks switch other entities in turn, so the one list is used as a stack of ranges.
        var first = changing.Count;
        foreach (var entity in entities)
        {
            entity.CollectActivityChanges(changing);
        }

        var end = changing.Count;
        SortByOrder(changing, first);
        for (var i = first; i < end; i++)
        {
            changing[i].RefreshActivity();
        }

        changing.RemoveRange(first, changing.Count - first);
    }

    internal void QueueStart(Component component) => unstarted.Add(component);

    internal void Bury(StageObject thing) => doomed.Enqueue(thing);

    /// <summary>A stable sort of the list's tail that allocates nothing.</summary>
    private static void SortByOrder(List<Component> list, int first)
    {
        for (var i = first + 1; i < list.Count; i++)
        {
            var (component, order, j) = (list[i], list[i].Order, i);
            for (; j > first && list[j - 1].Order > order; j--)
            {
                list[j] = list[j - 1];
            }

            list[j] = component;
        }
    }

    private static void Finish(Entity entity)
    {
        // Scripts are written after the engine's components and go first, while those still work.
        for (var i = entity.Components.Count - 1; i >= 0; i--)
        {
            entity.Components[i].Finish();
        }

        for (var i = entity.Children.Count - 1; i >= 0; i--)
        {
            Finish(entity.Children[i]);
        }
    }

    /// <summary>The scene's own entities come first, so that nothing inside a manager hides one of the same name.</summary>
    private IEnumerable<Entity> Entities(bool includeInactive) => RootList.OrderBy(root => root.IsKept)
        .SelectMany(root => root.Subtree()).Where(entity => includeInactive ? entity.Exists() : entity.IsActive);

    private void Step()
    {
        Input.Player.BeginStep();
        StartNewcomers();
        steppers.Call(this);
        Routines.MarkSimulation();
        Physics.Simulate();
        Routines.ResumeAfterSimulation();
        Physics.CarryRiders();
    }

    private void StartNewcomers()
    {
        while (unstarted.Count > 0)
        {
            SortByOrder(unstarted, 0);
            var count = unstarted.Count;
            for (var i = 0; i < count; i++)
            {
                var component = unstarted[i];
                if (component.TryStart())
                {
                    steppers.Offer(component);
                    updaters.Offer(component);
                    lateUpdaters.Offer(component);
                    visibility.Offer(component);
                }
            }

            unstarted.RemoveRange(0, count);
        }
    }

    private void DestroyRoots(Predicate<Entity> condition)
    {
        // What the last callbacks create goes too.
        while (RootList.FindAll(condition) is { Count: > 0 } roots)
        {
            roots.ForEach(root => root.Destroy());
            FinishDoomed();
        }
    }

    private void FinishDoomed()
    {
        if (doomed.Count == 0)
        {
            return;
        }

        while (doomed.TryDequeue(out var thing))
        {
            if (thing is Entity entity)
            {
                Finish(entity);
                entity.Detach();
            }
            else if (thing is Component component)
            {
                component.Finish();
                component.Entity.Detach(component);
            }
        }

        steppers.DropDestroyed();
        updaters.DropDestroyed();
        lateUpdaters.DropDestroyed();
    }
}
