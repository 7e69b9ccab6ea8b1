namespace Tuvik.Game.Framework.Input.Touch;

/// <summary>The editor in which the player moves the touch buttons and chooses their size.</summary>
public sealed class VirtualControllerCustomizer : Behaviour
{
    public const string LayoutKey = "CustomControllerMobi";

    public Entity panel = null!;

    /// <summary>The live buttons. The stored layout knows each by its index.</summary>
    public List<Picture> realButtons = [];

    /// <summary>What is dragged in place of each live button.</summary>
    public Template fakeButton = null!;

    public Entity fakeButtonsParent = null!;
    public Slider sizeSlider = null!;

    private List<VButtonItem> fakeButtons = [];
    private VButtonGroupData defaultController = new();
    private VButtonGroupData data = new();
    private Action? callbackClose;

    public static VirtualControllerCustomizer? Instance { get => field.Live(); private set; }

    public void OpenCustomizer(Action? onClose)
    {
        callbackClose = onClose;
        if (fakeButtons.Count == 0)
        {
            fakeButtons = realButtons.ConvertAll(CreateFake);
        }

        ShowLayout();
        panel.SetActive(true);
    }

    public void SetSize(float size)
    {
        data.size = size;
        fakeButtons.ForEach(fake => fake.Entity.LocalScale = new Vector2(size));
    }

    public void ConfirmChanges()
    {
        data = VButtonGroupData.Of(fakeButtons.Select(fake => fake.Destination), data.size);
        data.ApplyTo(realButtons);
        PlayerSettingsData.SetString(LayoutKey, PlainJson.Write(data));
        PlayerSettingsData.Save();
        CloseCustomzer();
    }

    /// <summary>Puts the dragged buttons back, and stays open. The size stays as chosen.</summary>
    public void CancelChanges()
    {
        Current.Audio.PlayConfirm();
        ShowLayout();
    }

    public void ResetToDefault()
    {
        defaultController.ApplyTo(realButtons);
        data = LiveLayout(size: 1);
        PlayerSettingsData.DeleteKey(LayoutKey);
        PlayerSettingsData.Save();
        CancelChanges();
    }

    /// <summary>
    /// The way back: the editor closes and the buttons stay where they were before it opened. A size chosen on the slider
    /// is kept, as cancelling keeps it, until the next confirm or reset.
    /// </summary>
    public void Back()
    {
        data = LiveLayout(data.size);
        ShowLayout();
        CloseCustomzer();
    }

    public void CloseCustomzer()
    {
        Current.Audio.PlayConfirm();
        panel.SetActive(false);
        callbackClose?.Invoke();
    }

    protected override void Wake()
    {
        if (Instance is not null)
        {
            return;
        }

        Instance = this;
        defaultController = LiveLayout(size: 1);
        var stored =
            PlayerSettingsData.HasKey(LayoutKey) ? PlainJson.Read<VButtonGroupData>(PlayerSettingsData.GetString(LayoutKey)) : null;
        stored?.size = Math.Clamp(stored.size, sizeSlider.min, sizeSlider.max);
        stored?.ApplyTo(realButtons);
        data = LiveLayout(stored?.size ?? 1);
    }

    private VButtonGroupData LiveLayout(float size) =>
        VButtonGroupData.Of(realButtons.Select(real => real.Entity.LocalPosition), size);

    private VButtonItem CreateFake(Picture real)
    {
        var fake = fakeButton.Create(parent: fakeButtonsParent).Require<VButtonItem>();
        (fake.rect.sprite, fake.rect.size, fake.rect.anchor) = (real.sprite, real.size, real.anchor);
        fake.Entity.Name = real.Entity.Name;
        return fake;
    }

    private void ShowLayout()
    {
        fakeButtons.ForEach(fake => fake.Halt());
        data.ApplyTo(fakeButtons.ConvertAll(fake => fake.rect));
        sizeSlider.value = data.size;
    }
}
