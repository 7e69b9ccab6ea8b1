namespace Tuvik.Engine.Scenes;

/// <summary>An object of a scene: a named pose with components and children. Angles are in degrees, anticlockwise.</summary>
public sealed class Entity : StageObject
{
    private readonly List<Entity> children = [];
    private readonly List<Component> components = [];
    private Vector2 localPosition;
    private Matrix3x2 worldMatrix;
    private bool worldIsStale = true;
    private int poseVersion;
    private long movedInStep = -1;
    private Vector2 localPositionBeforeStep;

    internal Entity(string name, Entity? parent, bool active)
    {
        Name = name;
        Parent = parent;
        IsActiveSelf = active;
        parent?.children.Add(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The layer's number; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    public Entity? Parent { get; private set; }

    public Entity Root => Parent?.Root ?? this;

    /// <summary>The children in order. Walk it by index where allocation matters.</summary>
    public IReadOnlyList<Entity> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether this entity is switched on, whatever its parents are.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>Whether this entity and all its parents are switched on and in play.</summary>
    public bool IsActive { get => field && !IsDestroyed; private set; }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition)
            {
                return;
            }

            if (!Clock.InStep)
            {
                movedInStep = -1;
            }
            else if (movedInStep != Clock.Steps)
            {
                (movedInStep, localPositionBeforeStep) = (Clock.Steps, localPosition);
            }

            localPosition = value;
            InvalidatePose();
        }
    }

    public float LocalAngle
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                InvalidatePose();
            }
        }
    }

    /// <summary>A negative x mirrors the entity with its children and colliders.</summary>
    public Vector2 LocalScale
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                InvalidatePose();
            }
        }
    } = Vector2.One;

    public Vector2 Position
    {
        get => Parent is null ? localPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The world angle. Under a mirrored parent the local angle counts negated.</summary>
    public float Angle
    {
        get => Parent is null ? LocalAngle : Parent.Angle + Parent.Handedness * LocalAngle;
        set => LocalAngle = Parent is null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    /// <summary>The product of the scales from the root down.</summary>
    public Vector2 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    /// <summary>The world direction of the local x axis, ignoring the sign of the scale.</summary>
    public Vector2 Right => Calc.Direction(Angle);

    /// <summary>The world direction of the local y axis, ignoring the sign of the scale.</summary>
    public Vector2 Up => Calc.Direction(Angle + 90);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (worldIsStale)
            {
                worldMatrix = Parent is null ? LocalMatrix(localPosition) : LocalMatrix(localPosition) * Parent.WorldMatrix;
                worldIsStale = false;
            }

            return worldMatrix;
        }
    }

    /// <summary>The pose to show: in slow motion, part of the way through what the latest physics step moved.</summary>
    public Matrix3x2 DrawnMatrix
    {
        get
        {
            if (Clock.StepBlend >= 1)
            {
                return WorldMatrix;
            }

            var local = LocalMatrix(movedInStep == Clock.Steps
                ? Calc.Lerp(localPositionBeforeStep, localPosition, Clock.StepBlend)
                : localPosition);
            return Parent is null ? local : local * Parent.DrawnMatrix;
        }
    }

    public Vector2 DrawnPosition => DrawnMatrix.Translation;

    /// <summary>Differs from its last reading when the world pose, the parent or the layer has changed since.</summary>
    internal int PoseVersion
    {
        get
        {
            _ = WorldMatrix;
            return poseVersion;
        }
    }

    /// <summary>Whether this entity, as a root, outlives its scene.</summary>
    internal bool IsKept { get; private set; }

    private float Handedness => Scale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    /// <summary>Creates an empty entity in the current scene.</summary>
    public static Entity Create(string name, Entity? parent = null)
    {
        var entity = new Entity(name, parent, active: true);
        Stage.Current.Enter(entity);
        return entity;
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : default;

    /// <summary>Turns the entity round by negating its x scale.</summary>
    public void Mirror() => LocalScale = LocalScale with { X = -LocalScale.X };

    public void SetActive(bool active)
    {
        if (IsActiveSelf != active && !IsDestroyed)
        {
            IsActiveSelf = active;
            RefreshActivity();
        }
    }

    /// <summary>Switches the entity off and on, which starts its animation afresh.</summary>
    public void Reactivate()
    {
        SetActive(false);
        SetActive(true);
    }

    /// <summary>
    /// Moves the entity under another one, whose root then decides whether it outlives the scene. With null it becomes
    /// a root and lasts as long as it would have.
    /// </summary>
    public void SetParent(Entity? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed || parent is { IsDestroyed: true })
        {
            return;
        }

        var (position, angle, scale) = (Position, Angle, Scale);
        var stepped = movedInStep == Clock.Steps;
        var positionBeforeStep = Parent?.ToWorld(localPositionBeforeStep) ?? localPositionBeforeStep;
        IsKept = parent is null && Root.IsKept;
        Detach();
        Parent = parent;
        (parent?.children ?? Stage.Current.RootList).Add(this);
        InvalidatePose();
        if (keepWorldPose)
        {
            var above = parent?.Scale ?? Vector2.One;
            (Position, Angle, LocalScale) = (position, angle, above.X * above.Y == 0 ? LocalScale : scale / above);
        }

        movedInStep = stepped && keepWorldPose ? Clock.Steps : -1;
        localPositionBeforeStep = parent?.ToLocal(positionBeforeStep) ?? positionBeforeStep;
        RefreshActivity();
    }

    /// <summary>Makes this entity a root that outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Destroys the entity and its children. They count as missing at once, and are told at the end of the tick.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            MarkDestroyed();
            Stage.Current.Bury(this);
        }
    }

    /// <summary>Destroys the entity after some game time.</summary>
    public void DestroyAfter(float seconds) => Stage.Current.DelayedCalls.Add(this, Destroy, seconds, period: null);

    /// <summary>Adds a component, which wakes inside the call if the entity is active.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.RefreshActivity();
        return component;
    }

    /// <summary>The first component of a type or interface, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this entity or above it, or null.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of a type on this entity or below it, active or not, or null.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].GetInChildren<T>();
        }

        return found;
    }

    /// <summary>Every component of a type on this entity and below it, active or not.</summary>
    public IEnumerable<T> GetAllInChildren<T>()
        where T : class => Subtree().SelectMany(entity => entity.components).Where(component => !component.IsDestroyed).OfType<T>();

    /// <summary>This entity and everything below it, parents first.</summary>
    public IEnumerable<Entity> Subtree() => children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>The entity of that name below this one, preferring direct children, or null.</summary>
    public Entity? Find(string name)
    {
        Entity? found = null;
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].Name == name ? children[i].Live() : null;
        }

        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = children[i].Find(name);
        }

        return found;
    }

    public override string ToString() => Path;

    internal void Attach(Component component)
    {
        component.Entity = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void Detach() => (Parent?.children ?? Stage.Current.RootList).Remove(this);

    /// <summary>Turns the children into parentless entities that are not yet in play.</summary>
    internal Entity[] ReleaseChildren()
    {
        Entity[] released = [.. children];
        children.Clear();
        foreach (var child in released)
        {
            child.Parent = null;
            child.InvalidatePose();
        }

        return released;
    }

    /// <summary>Settles which entities of this subtree are active, and lists the components that this affects.</summary>
    internal void CollectActivityChanges(List<Component> changed)
    {
        var active = IsActiveSelf && (Parent?.IsActive ?? true);
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        changed.AddRange(components);
        foreach (var child in children)
        {
            child.CollectActivityChanges(changed);
        }
    }

    private void RefreshActivity() => Stage.Current.RefreshActivity([this]);

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in components)
        {
            component.MarkDestroyed();
        }

        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    private Matrix3x2 LocalMatrix(Vector2 position)
    {
        var right = LocalAngle == 0 ? Vector2.UnitX : Calc.Direction(LocalAngle);
        var scale = LocalScale;
        return new Matrix3x2(right.X * scale.X, right.Y * scale.X, -right.Y * scale.Y, right.X * scale.Y, position.X, position.Y);
    }

    private void InvalidatePose()
    {
        // A stale entity has only stale descendants, since computing a child's matrix refreshes its parents'.
        if (worldIsStale)
        {
            return;
        }

        worldIsStale = true;
        poseVersion++;
        foreach (var child in children)
        {
            child.InvalidatePose();
        }
    }
}
