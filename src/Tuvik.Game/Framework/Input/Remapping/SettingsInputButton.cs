using static Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource;

namespace Tuvik.Game.Framework.Input.Remapping;

/// <summary>A row of a remapping screen: one key, which drives one or more actions.</summary>
public sealed class SettingsInputButton : Behaviour
{
    public List<string> actionIDs = [];

    /// <summary>Which way the key drives an axis among the actions: 1 or -1.</summary>
    public int axis = 1;

    /// <summary>A key that this row may take although the screen keeps it from captures.</summary>
    public string keyIgnoreIgnorableList = "";

    /// <summary>The name of a key that has no glyph, on <see cref="keyContent"/>, its blank key.</summary>
    public Label keyName = null!;

    public Entity keyContent = null!;

    /// <summary>The key's glyph.</summary>
    public Picture keyImage = null!;

    /// <summary>Asks for a key, in place of the glyph.</summary>
    public Label pressKeyObj = null!;

    /// <summary>What the request says while the player is asked for a key.</summary>
    public Term pressKeyText;

    /// <summary>What the request says after a key that the screen keeps from captures.</summary>
    public Term refusedText;

    private ControllerType model;
    private Binding[] actionsElements = [];
    private int defaultKeyID;

    public int keyID { get; private set; }

    /// <summary>Whether the row has a key at all, and so can be given another.</summary>
    public bool HasKey => actionsElements.Length > 0;

    private Element Element => new(KeyRemaps.KindOf(model), keyID);

    private IEnumerable<string> Entries => actionIDs.Select(action => KeyRemaps.EntryOf(model, action, axis));

    /// <summary>Takes up the key that is stored for a kind of controller, or else its default.</summary>
    public void Load(ControllerType controllerModel, Func<Element, SettingsInputButton, bool> ignores)
    {
        model = controllerModel;
        actionsElements = [.. actionIDs.SelectMany(action => Current.Input.inputPlayer.BindingsOf(action, Element.Kind))
            .Where(binding => !binding.IsFixed && !ignores(binding.Default, this)
                && (binding.Action != Actions.AxisX || binding.Pole == axis))];
        if (!HasKey)
        {
            return;
        }

        // The default is noted once, the first time that the row is shown, and never written again.
        var defaultEntry = KeyRemaps.DefaultEntryOf(model, actionIDs[0]);
        if (Stored(defaultEntry) is { } noted)
        {
            defaultKeyID = noted;
        }
        else
        {
            defaultKeyID = actionsElements[0].Default.Id;
            PlayerSettingsData.SetInt(defaultEntry, defaultKeyID);
        }

        SetKey(Stored(Entries.Last()) ?? defaultKeyID);
    }

    public void OpenKeySelector() => Entity.GetInParents<SettingsInputCanvas>()!.BeginCapture(this);

    public bool Drives(string action) => actionIDs.Contains(action);

    public void ChangeKey(int key)
    {
        SetKey(key);
        foreach (var entry in Entries)
        {
            PlayerSettingsData.SetInt(entry, key);
        }
    }

    public void SetDefaultKey()
    {
        if (!HasKey)
        {
            return;
        }

        SetKey(defaultKeyID);
        foreach (var entry in Entries)
        {
            PlayerSettingsData.DeleteKey(entry);
        }
    }

    public void AskForKey(bool asking)
    {
        if (asking)
        {
            keyContent.SetActive(false);
            keyImage.Entity.SetActive(false);
        }
        else
        {
            SetInterface();
        }

        pressKeyObj.Term = pressKeyText;
        pressKeyObj.Entity.SetActive(asking);
    }

    /// <summary>Tells the player that the key just pressed cannot be taken, while the row goes on asking.</summary>
    public void Refuse()
    {
        pressKeyObj.Term = refusedText;
        Current.Audio.PlayCancel();
    }

    protected override void Check(ContentCheck check) =>
        check.Require(actionIDs.Count > 0 && actionIDs.All(Actions.All.Contains), this, "it needs one or more known actions");

    private int? Stored(string entry) => KeyRemaps.Stored(entry, Element.Kind)?.Id;

    private void SetKey(int key)
    {
        keyID = key;
        foreach (var binding in actionsElements)
        {
            binding.Element = Element;
        }

        SetInterface();
        Current.Input.RefreshPrompts();
    }

    /// <summary>Draws the key: its glyph or else its name.</summary>
    private void SetInterface()
    {
        var name = actionsElements[0].Element.Name;
        var glyph = Current.Input.GetKeySprite(name, model);
        keyImage.sprite = glyph;
        keyImage.Entity.SetActive(glyph is not null);
        keyContent.SetActive(glyph is null);
        keyName.Text = glyph is null ? Current.Input.GetKeyPrettyName(name) : "";
    }
}
