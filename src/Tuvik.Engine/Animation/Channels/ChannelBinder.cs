/*
 * Turns the written path of a target into a channel that drives a pose, a field or the active
 * switch of an object. The public Bind cuts the path into subject and property; the private one
 * then tries the subject as empty, an object, a component and a part, in that order, and the first
 * match wins. The On... methods choose the kind of channel by property or field type. Rigs and
 * sprite lists are kept for the life of the binder, so targets bound by one instance share them.
 */
using Tuvik.Engine.Animation.Clips;

namespace Tuvik.Engine.Animation.Channels;

/// <summary>Finds what the targets of a clip set mean on one object. docs/animation.md gives their written form.</summary>
/// <param name="checksParts">Whether a part that no known sprite has is a mistake. In play, code may bring other sprites.</param>
internal sealed class ChannelBinder(Entity owner, ClipSet set, ContentLibrary content, bool checksParts)
{
    private const string Self = "self";

    /// <summary>
    /// The written names are the enum's own with a small first letter: a member FooBar would be
    /// written fooBar.
    /// </summary>
    private static readonly Dictionary<string, Motion> Motions =
        Enum.GetValues<Motion>().ToDictionary(motion => string.Concat($"{motion}"[..1].ToLowerInvariant(), $"{motion}"[1..]));

    private static readonly string[] PartProperties = [.. Motions.Keys, "tint", "alpha", "visible"];

    private readonly Binder binder = new(content);
    private readonly Dictionary<object, Rig> rigs = [];
    private readonly Dictionary<SpriteRenderer, Sprite[]> sprites = [];

    /// <summary>The channel of a target, or null for an optional one that the object lacks.</summary>
    public Channel? Bind(int index)
    {
        var target = set.Targets[index];
        // For 'arm/hand.tint' the last dot is at 8, which gives the subject 'arm/hand' and the
        // property 'tint'. Without a dot LastIndexOf returns -1, so the subject is empty and the
        // whole path is the property.
        var dot = target.Path.LastIndexOf('.');
        var channel = Bind(dot < 0 ? "" : target.Path[..dot], target.Path[(dot + 1)..], target);
        channel?.Target = index;
        return channel;
    }

    /// <summary>An object's own renderer, or else the only one below it.</summary>
    private static SpriteRenderer? FigureOf(Entity entity) =>
        entity.Get<SpriteRenderer>() ?? (entity.GetAllInChildren<SpriteRenderer>().Take(2).ToArray() is [var only] ? only : null);

    /// <summary>
    /// 'Door#left' wants the label left on a component whose class, or a class it derives from, is
    /// named Door. Without '#' the label does not matter. The first match in component order is
    /// taken.
    /// </summary>
    private static Component? ComponentOf(Entity entity, string key) => entity.Components.FirstOrDefault(component =>
        key.Split('#') is [var type, var label]
            ? component.Label == label && IsA(component.GetType(), type)
            : IsA(component.GetType(), key));

    private static bool IsA(Type? type, string name) => type is not null && (type.Name == name || IsA(type.BaseType, name));

    /// <summary>
    /// Packing each type into a Vector4 lets one channel class drive them all. The accessors are
    /// looked up once here, not at every write.
    /// </summary>
    private static GlidingChannel Gliding<T>(
        Component component, Field field, GlideKind kind, Func<T, Vector4> pack, Func<Vector4, T> unpack)
    {
        var (get, put) = (field.Getter<T>(), field.Setter<T>());
        return new GlidingChannel(kind, () => pack(get(component)), value => put(component, unpack(value)));
    }

    private static IEnumerable<string> PropertiesOf(Entity entity) =>
        entity.Components.SelectMany(component => Field.AllOf(component.GetType()).Keys).Concat(PartProperties);

    /// <summary>
    /// A tint replaces the whole colour. An alpha reads the colour afresh at each write and changes
    /// only A, so it keeps whatever red, green and blue are there at that moment.
    /// </summary>
    private static GlidingChannel OnColour(string property, Func<Color> get, Action<Color> put) => property == "tint"
        ? new GlidingChannel(GlideKind.Color, () => Glide.Pack(get()), value => put(value.AsColor()))
        : new GlidingChannel(GlideKind.Number, () => Glide.Pack(get().A), value => put(get() with { A = value.X }));

    /// <summary>The tint or alpha of something that is not a sprite, such as a widget, is that of its <c>color</c>.</summary>
    private static GlidingChannel? OnColourField(Entity entity, string property)
    {
        // The first component with a Color field of that name is used; a 'color' of another type
        // is passed over.
        foreach (var component in entity.Components)
        {
            if (Field.Find(component.GetType(), "color") is { } field && field.Type == typeof(Color))
            {
                var (get, put) = (field.Getter<Color>(), field.Setter<Color>());
                return OnColour(property, () => get(component), color => put(component, color));
            }
        }

        return null;
    }

    private Channel? Bind(string subject, string property, Target target)
    {
        // A bare motion, tint, alpha or visible poses the owner's figure if it has one. The same
        // motion written after 'self.' takes the object branch below and moves the owner itself.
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

        // The last separator parts the holder from the name: for 'arm.Door' it is at 3, so Door is
        // sought on the object arm. With no separator the holder is the owner.
        var cut = subject.LastIndexOfAny(['.', '/']);
        var (holder, name) = (cut < 0 ? owner : FindObject(subject[..cut]), subject[(cut + 1)..]);
        if (holder is not null && ComponentOf(holder, name) is { } component)
        {
            return OnField(component, Field.Of(component.GetType(), property, target.Place));
        }

        if (holder is not null && RendererWithPart(holder, name, target.IsOptional) is { } renderer)
        {
            // A check must leave no poses behind, which the renderer's own check would take for authored ones.
            return OnPose(renderer, checksParts ? new PartPose() : renderer.Part(name), property, target);
        }

        // Being optional excuses only a subject that is not found. If the subject exists but has
        // no such property, OnObject and OnPose throw all the same.
        return target.IsOptional ? null : throw target.Place.Unknown($"part of {owner.Name}", subject, Subjects());
    }

    private IEnumerable<string> Subjects()
    {
        var parts = owner.GetAllInChildren<SpriteRenderer>().SelectMany(SpritesOf).SelectMany(sprite => sprite.Parts);
        return owner.Subtree().Select(child => child.Name).Concat(parts.Select(part => part.Name));
    }

    /// <summary>
    /// Each step starts from the object that the last one reached, so '../lamp' goes to the parent
    /// and looks for lamp there. Once a step finds nothing, null is carried to the end.
    /// </summary>
    private Entity? FindObject(string path) => path.Split('/').Aggregate((Entity?)owner, (entity, step) => step switch
    {
        Self => entity,
        ".." => entity?.Parent,
        _ => entity?.Find(step),
    });

    /// <summary>
    /// A renderer with a sprite that has the part comes first. Failing that, a target that is not
    /// optional falls back on the holder's figure: always in play, where a fitting sprite may come
    /// later, but in a check only if no sprite is known for that figure.
    /// </summary>
    private SpriteRenderer? RendererWithPart(Entity holder, string part, bool optional) =>
        holder.GetAllInChildren<SpriteRenderer>().FirstOrDefault(one => SpritesOf(one).Any(art => art.IndexOfPart(part) >= 0))
        ?? (!optional && FigureOf(holder) is { } figure && (!checksParts || SpritesOf(figure) is []) ? figure : null);

    /// <summary>The sprite that a renderer has, and those that the set gives it.</summary>
    private Sprite[] SpritesOf(SpriteRenderer renderer)
    {
        if (sprites.TryGetValue(renderer, out var known))
        {
            return known;
        }

        // On a renderer whose object is arm, the tracks of 'body/arm.sprite' count as its sprites;
        // a bare 'sprite' counts only for the owner's figure. The present sprite goes first and
        // nulls are dropped. The result is cached, so a sprite set later is not seen by this
        // binder.
        var (named, isFigure) = ($"{renderer.Entity.Name}.sprite", renderer == FigureOf(owner));
        var given = Enumerable.Range(0, set.Targets.Count).Select(index => set.Targets[index])
            .Where(target => target.Path.EndsWith(named) || (isFigure && target.Path == "sprite"))
            .SelectMany(target => target.Tracks.SelectMany(track => track.Choices()))
            .Select(choice => binder.Read<Sprite?>(choice));
        return sprites[renderer] = [.. given.Prepend(renderer.sprite).OfType<Sprite>()];
    }

    private object? ReadSwitch(Node node) => binder.Read(typeof(bool), node);

    private Channel OnPose(SpriteRenderer renderer, PartPose pose, string property, Target target)
    {
        if (Motions.TryGetValue(property, out var motion))
        {
            return RigOf(pose, () => new PartRig(renderer, pose)).ChannelOf(motion);
        }

        Channel channel = property switch
        {
            "tint" or "alpha" => OnColour(property, () => pose.tint, tint => pose.tint = tint),
            "visible" => new JumpingChannel(ReadSwitch, () => pose.visible, value => pose.visible = (bool?)value),
            _ => throw target.Place.Unknown("property of a part", property, PartProperties),
        };
        // Animator leaves a channel with ShownBy out of its tick and applies it in PosePicture,
        // when this renderer draws. Motions have already returned above and are not marked here.
        channel.ShownBy = renderer;
        return channel;
    }

    private Channel OnObject(Entity entity, string property, Target target)
    {
        if (Motions.TryGetValue(property, out var motion))
        {
            return RigOf(entity, () => new ObjectRig(entity)).ChannelOf(motion);
        }

        if (property == "active")
        {
            return new JumpingChannel(ReadSwitch, () => entity.IsActiveSelf, on => entity.SetActive((bool)on!))
            {
                // False for the owner and the objects above it. Switching one of those off makes
                // Animator.OnDisable release its channels, and putting the old state back at that
                // moment would undo the switch.
                Restores = !entity.Subtree().Contains(owner),
            };
        }

        // Motions were taken by the object's rig above, so only tint, alpha and visible can get
        // here.
        if (PartProperties.Contains(property) && entity.Get<SpriteRenderer>() is { } renderer)
        {
            return OnPose(renderer, renderer.Figure, property, target);
        }

        return OnLooseField(entity, property, target)
            ?? (property is "tint" or "alpha" ? OnColourField(entity, property) : null)
            ?? (entity == owner && FigureOf(owner) is { } figure ? OnLooseField(figure.Entity, property, target) : null)
            ?? throw target.Place.Unknown($"property of {entity.Name}", property, PropertiesOf(entity));
    }

    /// <summary>
    /// A field found on two components is an error rather than a silent choice of the first. A path
    /// that names the component, such as 'Door.open', is bound in Bind without coming through here.
    /// </summary>
    private Channel? OnLooseField(Entity entity, string property, Target target) =>
        entity.Components.Where(component => Field.Find(component.GetType(), property) is not null).ToArray() switch
        {
            [] => null,
            [var only] => OnField(only, Field.Find(only.GetType(), property)!),
            var many => throw target.Place.Error(
                $"'{property}' could be {string.Join(" or ", many.Select(one => $"{one.GetType().Name}.{property}"))}"),
        };

    /// <summary>
    /// These three types can be mixed and eased. Any other, such as a bool or a reference, is read
    /// from its node and set whole.
    /// </summary>
    private Channel OnField(Component component, Field field) => field.Type switch
    {
        var type when type == typeof(float) => Gliding(component, field, GlideKind.Number, Glide.Pack, value => value.X),
        var type when type == typeof(Vector2) =>
            Gliding<Vector2>(component, field, GlideKind.Vector, Glide.Pack, Vector.AsVector2),
        var type when type == typeof(Color) => Gliding<Color>(component, field, GlideKind.Color, Glide.Pack, Glide.AsColor),
        var type => new JumpingChannel(
            node => binder.Read(type, node, owner), () => field.Get(component), value => field.Set(component, value)),
    };

    /// <summary>
    /// The key is the pose or the entity itself, so further motions of the same thing get their
    /// channels from the rig that the first one made.
    /// </summary>
    private Rig RigOf(object thing, Func<Rig> make) => rigs.GetValueOrDefault(thing) ?? (rigs[thing] = make());
}
