namespace Tuvik.Game.Framework;

/// <summary>Turns a prefix into the terms of a dialog.</summary>
public static class LocalizationExtension
{
    private const char DraftMark = '@';

    /// <summary>
    /// The terms prefix1, prefix2 and so on up to the first missing one. Drafts count only in a development build.
    /// </summary>
    public static string[] GetKeys(TermPrefix prefix) =>
        [.. prefix.Terms().Where(term => God._god is { developmentBuild: true } || !Texts.Get(term).StartsWith(DraftMark))];
}
