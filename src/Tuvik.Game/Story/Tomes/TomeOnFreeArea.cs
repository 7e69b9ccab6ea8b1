namespace Tuvik.Game.Story.Tomes;

/// <summary>The Tome in a region's room. After the last of its hints it leaves for the rest of the visit.</summary>
public sealed class TomeOnFreeArea : HintTome
{
    /// <summary>Tells from afar that the Tome has something to say.</summary>
    public Entity alertIcon = null!;

    protected override TermPrefix[] Hints => [.. keys.Where(key => LocalizationExtension.GetKeys(key).Length > 0)];

    protected override void Start() => Show();

    protected override void ShowIcon(bool shown) => alertIcon.SetActive(shown);

    protected override void AfterHint(bool wasLast)
    {
        if (wasLast)
        {
            Close();
        }
    }
}
