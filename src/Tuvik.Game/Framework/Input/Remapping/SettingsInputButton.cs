using Tuvik.Game.Framework.Input.Prompts;
using static Tuvik.Game.Framework.Input.GameInputManager.InputKeyResource;

namespace Tuvik.Game.Framework.Input.Remapping;

/// <summary>A row of a remapping screen: one key, which drives one or more actions.</summary>
public sealed class SettingsInputButton : Behaviour
{
    public List<string> actionIDs = [];

    /// <summary>Which way the key drives an axis among the actions: 1 or -1.</summary>
    public int axis = 1;

    public KeyGlyph glyph = null!;

    /// <summary>Asks for a key, in place of the glyph.</summary>
    public Entity pressKeyObj = null!;

    private ControllerType model;
    private Binding[] actionsElements = [];
    private int defaultKeyID;

    public int keyID { get; private set; }

    private Element Element => new(KeyRemaps.KindOf(model), keyID);

    private IEnumerable<string> Entries => actionIDs.Select(action => KeyRemaps.EntryOf(model, action, axis));

    /// <summary>Takes up the key that is stored for a kind of controller, or else its default.</summary>
    public void Load(ControllerType controllerModel)
    {
        model = controllerModel;
        actionsElements = [.. actionIDs.SelectMany(action => Current.Input.inputPlayer.BindingsOf(action, Element.Kind))
            .Where(binding => !binding.IsFixed && (binding.Action != Actions.AxisX || binding.Pole == axis))];

        var defaultEntry = KeyRemaps.DefaultEntryOf(model, actionIDs[0]);
        defaultKeyID = Stored(defaultEntry) ?? actionsElements[0].Default.Id;
        PlayerSettingsData.SetInt(defaultEntry, defaultKeyID);
        SetKey(Stored(Entries.Last()) ?? defaultKeyID);
    }

    public void OpenKeySelector() => Entity.GetInParents<SettingsInputCanvas>()!.BeginCapture(this);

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
        SetKey(defaultKeyID);
        foreach (var entry in Entries)
        {
            PlayerSettingsData.DeleteKey(entry);
        }
    }

    public void AskForKey(bool asking)
    {
        glyph.Entity.SetActive(!asking);
        pressKeyObj.SetActive(asking);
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

        glyph.SetSprite(Current.Input.PromptFor(Element, model));
        Current.Input.RefreshPrompts();
    }
}
