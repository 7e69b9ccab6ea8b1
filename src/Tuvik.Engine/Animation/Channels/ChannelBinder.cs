using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation.Channels;

/// <summary>Finds what the targets of a clip set mean on one animator's object. docs/animation.md gives their written form.</summary>
/// <param name="checksParts">Whether a part that none of the set's sprites has is a mistake. In play, code may bring other sprites.</param>
internal sealed class ChannelBinder(Entity owner, ClipSet set, ContentLibrary content, bool checksParts)
{
    private const string Self = "self";

    private static readonly Dictionary<string, Motion> Motions =
        Enum.GetValues<Motion>().ToDictionary(motion => string.Concat($"{motion}"[..1].ToLowerInvariant(), $"{motion}"[1..]));

    private static readonly string[] PartProperties = [.. Motions.Keys, "tint", "alpha", "visible"];

    private readonly Binder binder = new(content);
    private readonly Dictionary<object, Rig> rigs = [];

    /// <summary>The channel of a target, or null for an optional one that the object lacks.</summary>
    public Channel? Bind(int index)
    {
        var target = set.Targets[index];
        var dot = target.Path.LastIndexOf('.');
        var channel = Bind(dot < 0 ? "" : target.Path[..dot], target.Path[(dot + 1)..], target);
        channel?.Target = index;
        return channel;
    }

    /// <summary>An object's own renderer, or else the only one below it.</summary>
    private static SpriteRenderer? FigureOf(Entity entity) =>
        entity.Get<SpriteRenderer>() ?? (entity.GetAllInChildren<SpriteRenderer>().Take(2).ToArray() is [var only] ? only : null);

    private static Component? ComponentOf(Entity entity, string key) => entity.Components.FirstOrDefault(component =>
        key.Split('#') is [var type, var label] ? component.Label == label && IsA(component.GetType(), type) : IsA(component.GetType(), key));

    private static bool IsA(Type? type, string name) => type is not null && (type.Name == name || IsA(type.BaseType, name));

    private static GlidingChannel Gliding<T>(Component component, Field field, GlideKind kind, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        var (get, put) = (field.Getter<T>(), field.Setter<T>());
        return new GlidingChannel(kind, () => pack(get(component)), value => put(component, unpack(value)));
    }

    private Channel? Bind(string subject, string property, Target target)
    {
        if (subject == "")
        {
            return PartProperties.Contains(property) && FigureOf(owner) is { } figure
                ? OnPose(figure, figure.Figure, property, target)
                : OnObject(owner, property, target);
        }

        if (FindObject(subject) is { } entity)
        {
            return OnObject(entity, property, target);
        }

        var cut = subject.LastIndexOfAny(['.', '/']);
        var (holder, name) = (cut < 0 ? owner : FindObject(subject[..cut]), subject[(cut + 1)..]);
        if (holder is not null && ComponentOf(holder, name) is { } component)
        {
            return OnField(component, Field.Of(component.GetType(), property, target.Place));
        }

        if (holder is not null && RendererWithPart(holder, name, target.IsOptional) is { } renderer)
        {
            return OnPose(renderer, renderer.Part(name), property, target);
        }

        var objects = owner.Subtree().Select(child => child.Name);
        var parts = owner.GetAllInChildren<SpriteRenderer>().SelectMany(SpritesOf).SelectMany(sprite => sprite.Parts);
        return target.IsOptional ? null : throw target.Place.Unknown($"part of {owner.Name}", subject, objects.Concat(parts.Select(part => part.Name)));
    }

    private Entity? FindObject(string path) => path.Split('/').Aggregate((Entity?)owner, (entity, step) => step switch
    {
        Self => entity,
        ".." => entity?.Parent,
        _ => entity?.Find(step),
    });

    private SpriteRenderer? RendererWithPart(Entity holder, string part, bool optional) =>
        holder.GetAllInChildren<SpriteRenderer>().FirstOrDefault(renderer => SpritesOf(renderer).Any(sprite => sprite.IndexOfPart(part) >= 0))
        ?? (!optional && FigureOf(holder) is { } figure && (!checksParts || !SpritesOf(figure).Any()) ? figure : null);

    /// <summary>The sprite that a renderer has, and those that the set gives it.</summary>
    private IEnumerable<Sprite> SpritesOf(SpriteRenderer renderer) => Enumerable.Range(0, set.Targets.Count)
        .Select(index => set.Targets[index])
        .Where(target => target.Path.EndsWith($"{renderer.Entity.Name}.sprite") || (target.Path == "sprite" && renderer == FigureOf(owner)))
        .SelectMany(target => target.Tracks.SelectMany(track => track.Choices()))
        .Select(choice => binder.Read<Sprite?>(choice))
        .Prepend(renderer.sprite)
        .OfType<Sprite>();

    private Channel OnPose(SpriteRenderer renderer, PartPose pose, string property, Target target) => property switch
    {
        _ when Motions.TryGetValue(property, out var motion) => RigOf(pose, () => new PartRig(renderer, pose)).ChannelOf(motion),
        "tint" => new GlidingChannel(GlideKind.Color, () => Glide.Pack(pose.tint), value => pose.tint = value.AsColor()) { ShownBy = renderer },
        "alpha" => new GlidingChannel(GlideKind.Number, () => Glide.Pack(pose.tint.A), value => pose.tint = pose.tint with { A = value.X })
        {
            ShownBy = renderer,
        },
        "visible" => new JumpingChannel(node => binder.Read(typeof(bool), node), () => pose.visible, value => pose.visible = (bool?)value)
        {
            ShownBy = renderer,
        },
        _ => throw target.Place.Unknown("property of a part", property, PartProperties),
    };

    private Channel OnObject(Entity entity, string property, Target target)
    {
        if (Motions.TryGetValue(property, out var motion))
        {
            return RigOf(entity, () => new ObjectRig(entity)).ChannelOf(motion);
        }

        if (property == "active")
        {
            return new JumpingChannel(node => binder.Read(typeof(bool), node), () => entity.IsActiveSelf, on => entity.SetActive((bool)on!))
            {
                Restores = !entity.Subtree().Contains(owner),
            };
        }

        if (PartProperties.Contains(property) && entity.Get<SpriteRenderer>() is { } renderer)
        {
            return OnPose(renderer, renderer.Figure, property, target);
        }

        return OnLooseField(entity, property, target)
            ?? (property is "tint" or "alpha" ? OnColour(entity, property) : null)
            ?? (entity == owner && FigureOf(owner) is { } figure ? OnLooseField(figure.Entity, property, target) : null)
            ?? throw target.Place.Unknown(
                $"property of {entity.Name}", property, entity.Components.SelectMany(part => Field.AllOf(part.GetType()).Keys).Concat(PartProperties));
    }

    private Channel? OnLooseField(Entity entity, string property, Target target) =>
        entity.Components.Where(component => Field.Find(component.GetType(), property) is not null).ToArray() switch
        {
            [] => null,
            [var only] => OnField(only, Field.Find(only.GetType(), property)!),
            var many => throw target.Place.Error(
                $"'{property}' could belong to {string.Join(" or ", many.Select(one => one.GetType().Name))}; write Component.{property}"),
        };

    /// <summary>The tint or alpha of something that is not a sprite, such as a widget, is that of its <c>color</c>.</summary>
    private Channel? OnColour(Entity entity, string property)
    {
        if (entity.Components.FirstOrDefault(part => Field.Find(part.GetType(), "color")?.Type == typeof(Color)) is not { } component)
        {
            return null;
        }

        var field = Field.Find(component.GetType(), "color")!;
        var (get, put) = (field.Getter<Color>(), field.Setter<Color>());
        return property == "tint"
            ? OnField(component, field)
            : new GlidingChannel(
                GlideKind.Number, () => Glide.Pack(get(component).A), value => put(component, get(component) with { A = value.X }));
    }

    private Channel OnField(Component component, Field field) =>
        field.Type == typeof(float) ? Gliding<float>(component, field, GlideKind.Number, Glide.Pack, value => value.X)
        : field.Type == typeof(Vector2) ? Gliding<Vector2>(component, field, GlideKind.Vector, Glide.Pack, value => value.AsVector2())
        : field.Type == typeof(Color) ? Gliding<Color>(component, field, GlideKind.Color, Glide.Pack, Glide.AsColor)
        : new JumpingChannel(node => binder.Read(field.Type, node, owner), () => field.Get(component), value => field.Set(component, value));

    private Rig RigOf(object thing, Func<Rig> make) => rigs.GetValueOrDefault(thing) ?? (rigs[thing] = make());
}
