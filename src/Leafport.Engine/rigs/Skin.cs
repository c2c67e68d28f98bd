namespace Leafport.Engine;

/// <summary>A whole look, put together from a rig's named skins; later ones cover earlier ones.</summary>
public sealed class Skin(Rig rig, string name)
{
    private readonly List<string> _parts = [];
    private readonly Dictionary<string, Sprite?> _attachments = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Vector2> _scales = [];
    private readonly Dictionary<Sprite, Sprite> _dyed = [];

    // What each of the rig's slots shows, dyed, found by index: every figure in view asks for each of its pieces every frame.
    private Sprite?[]? _bySlot;
    private bool[]? _isSlotKnown;

    public string Name { get; } = name;

    internal Rig Rig => rig;

    /// <summary>The named skins it was made from, in order.</summary>
    public IReadOnlyList<string> Parts => _parts;

    /// <summary>Its pictures, in its colours.</summary>
    public IEnumerable<Sprite> Sprites => _attachments.Values.OfType<Sprite>().Select(Dye);

    /// <summary>
    /// The pictures that its rig's animations put in its slots in place of its own (a smile, shut eyes, a cup of coffee), in
    /// its colours.
    /// </summary>
    public IEnumerable<Sprite> AnimatedSprites => rig.Animations.Values
        .SelectMany(animation => animation.Show.Values.SelectMany(shown => shown))
        .OfType<Sprite>().Distinct().Select(Dye);

    /// <summary>Adds named skins; a name that the rig does not have adds nothing.</summary>
    public Skin Add(params IEnumerable<string> parts)
    {
        // A list is walked by its own enumerator: a newcomer's figure is dressed from a dozen of these.
        if (parts is List<string> list)
        {
            foreach (var part in list)
            {
                AddPart(part);
            }
        }
        else
        {
            foreach (var part in parts)
            {
                AddPart(part);
            }
        }

        _isSlotKnown = null;
        return this;
    }

    /// <summary>As the other, for one name, without an array made for it.</summary>
    public Skin Add(string part)
    {
        AddPart(part);
        _isSlotKnown = null;
        return this;
    }

    public Skin Color(IReadOnlyDictionary<string, Color> colors)
    {
        Overlay(_colors, colors);
        _dyed.Clear();
        _isSlotKnown = null;
        return this;
    }

    public Sprite? AttachmentOf(string slot) => _attachments.GetValueOrDefault(slot);

    /// <summary>As <see cref="AttachmentOf"/> for the rig's slot of that index, dyed.</summary>
    internal Sprite? DyedAttachmentAt(int slot)
    {
        if (_isSlotKnown is null)
        {
            (_isSlotKnown, _bySlot) = (new bool[rig.Slots.Length], new Sprite?[rig.Slots.Length]);
        }

        if (!_isSlotKnown[slot])
        {
            _bySlot![slot] = AttachmentOf(rig.Slots[slot].Name) is { } sprite ? Dye(sprite) : null;
            _isSlotKnown[slot] = true;
        }

        return _bySlot![slot];
    }

    internal Vector2 ScaleOf(string bone) => _scales.GetValueOrDefault(bone, Vector2.One);

    internal Sprite Dye(Sprite sprite)
    {
        if (_dyed.TryGetValue(sprite, out var dyed))
        {
            return dyed;
        }

        // Only the colours that a picture declares go into its key, so that figures share pictures wherever they can.
        dyed = sprite;
        foreach (var slot in World.Current.Assets.Art.Find(sprite).ColorSlots)
        {
            if (_colors.TryGetValue(slot, out var color) && !NamesColor(sprite.Key, slot))
            {
                dyed = dyed.With(slot, color);
            }
        }

        return _dyed[sprite] = dyed;
    }

    private void AddPart(string part)
    {
        if (rig.Skins.TryGetValue(part, out var skin))
        {
            foreach (var inner in skin.With)
            {
                AddPart(inner);
            }

            _parts.Add(part);
            Overlay(_attachments, skin.Show);
            Overlay(_scales, skin.Scale);
            Color(skin.Colors);
        }
    }

    /// <summary>Whether a picture's key already names a colour for the slot, as "slot=...".</summary>
    private static bool NamesColor(string key, string slot)
    {
        for (var at = key.IndexOf(slot, StringComparison.Ordinal); at >= 0; at = key.IndexOf(slot, at + 1, StringComparison.Ordinal))
        {
            if (at + slot.Length < key.Length && key[at + slot.Length] == '=')
            {
                return true;
            }
        }

        return false;
    }

    private static void Overlay<T>(Dictionary<string, T> target, IReadOnlyDictionary<string, T> source)
    {
        // The rig's own skins are dictionaries, walked without a boxed enumerator.
        if (source is Dictionary<string, T> dictionary)
        {
            foreach (var (key, value) in dictionary)
            {
                target[key] = value;
            }

            return;
        }

        foreach (var (key, value) in source)
        {
            target[key] = value;
        }
    }
}
