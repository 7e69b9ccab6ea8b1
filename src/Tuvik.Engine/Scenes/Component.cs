namespace Tuvik.Engine.Scenes;

/// <summary>A part of an entity. Its public fields are set by content before it wakes.</summary>
public abstract class Component : StageObject
{
    /// <summary>The order of the engine's own components, which are ready before any script wakes.</summary>
    protected const int EngineOrder = -1000;

    private bool awake;
    private bool switchedOn;
    private bool startQueued;

    public Entity Entity { get; internal set; } = null!;

    /// <summary>A disabled component wakes, but is not started or ticked.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (awake)
            {
                RefreshActivity();
            }
        }
    } = true;

    /// <summary>Whether the component is enabled and its entity is active.</summary>
    public bool IsRunning => switchedOn && !IsDestroyed;

    /// <summary>The entity's world position.</summary>
    public Vector2 Position
    {
        get => Entity.Position;
        set => Entity.Position = value;
    }

    /// <summary>Where content wrote this component.</summary>
    public Place Place { get; internal set; }

    /// <summary>What follows '#' in its key, which tells several components of one type on an entity apart.</summary>
    internal string Label { get; set; } = "";

    /// <summary>The tick in which it was last switched on or off.</summary>
    internal long SwitchedAtTick { get; private set; }

    /// <summary>Lower orders wake, start and tick first; equal ones go in the order they came.</summary>
    protected internal virtual int Order => EngineOrder;

    /// <summary>Removes this component alone; <see cref="Entity.Destroy"/> removes the whole object.</summary>
    public void Remove()
    {
        if (!IsDestroyed)
        {
            MarkDestroyed();
            Stage.Current.Bury(this);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Entity.Path}";

    internal void MarkDestroyed() => IsDestroyed = true;

    internal virtual void RefreshActivity()
    {
        var stage = Stage.Current;
        if (!awake && Entity.IsActive && !IsDestroyed)
        {
            awake = true;
            stage.Guard(this, static self => self.Wake());
        }

        var on = Enabled && Entity.IsActive;
        if (IsDestroyed || on == switchedOn)
        {
            return;
        }

        switchedOn = on;
        SwitchedAtTick = Clock.Ticks;
        if (on && !startQueued)
        {
            startQueued = true;
            stage.QueueStart(this);
        }

        stage.Guard(this, on ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    /// <summary>Starts the component, unless it was switched off again while it waited; then it starts when next on.</summary>
    internal bool TryStart()
    {
        startQueued = IsRunning;
        if (!IsRunning)
        {
            return false;
        }

        Stage.Current.Guard(this, static self => self.Start());
        return true;
    }

    internal virtual void Finish()
    {
        if (switchedOn)
        {
            switchedOn = false;
            Stage.Current.Guard(this, static self => self.OnDisable());
        }

        if (awake)
        {
            awake = false;
            Stage.Current.Guard(this, static self => self.OnDestroy());
        }
    }

    /// <summary>Called once, when the entity is first active.</summary>
    protected internal virtual void Wake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once before the first step or update, after everything that came with it has woken.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called in every physics step, before the simulation.</summary>
    protected internal virtual void Step()
    {
    }

    /// <summary>Called in every tick, also at time scale 0.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called in every tick, after routines and animation.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called at the end of the tick that destroyed it, or when its scene unloads, if it ever woke.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Reports what is wrong with the authored values. Called on a copy that never wakes.</summary>
    protected internal virtual void Check(ContentCheck check)
    {
    }
}
