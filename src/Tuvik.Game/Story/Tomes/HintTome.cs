/*
 * Gives one hint per request, cycling through Hints and keeping the next index in the save under
 * IndexName. Each frame Update shows either the button or the distant icon, and the interact press
 * leads to ShowDialog. That opens the box through Tell, whose end callback runs AfterHint and then
 * ReturnControl. Subclasses supply the list, the icon and what follows a hint, while dialoging
 * blocks further requests during a talk.
 */
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Framework.Saves;

namespace Tuvik.Game.Story.Tomes;

/// <summary>A Tome that gives the next of its hints whenever the hero asks. Its place in the list is saved.</summary>
public abstract class HintTome : TomePlacement
{
    public TermPrefix[] keys = [];
    public Entity interactButton = null!;

    /// <summary>Whether it can be asked at all.</summary>
    protected virtual bool Listens => !isHided;

    protected abstract TermPrefix[] Hints { get; }

    protected virtual string IndexName => Stage.Current.SceneName;

    public static bool HasDialogTomeOnFreeArea(string sceneName) =>
        Current.Save.tomeOnFreeAreaDialogs.Exists(entry => entry.sceneName == sceneName);

    public static int GetDialogTomeOnFreeAreaIndex(string sceneName) =>
        Current.Save.tomeOnFreeAreaDialogs.FindLast(entry => entry.sceneName == sceneName)?.index ?? 0;

    public static void SetDialogTomeOnFreeAreaIndex(string sceneName, int index)
    {
        var entries = Current.Save.tomeOnFreeAreaDialogs;
        if (!HasDialogTomeOnFreeArea(sceneName))
        {
            entries.Add(new DialogIndexPerScene { sceneName = sceneName, index = index });
            return;
        }

        // Writes to every entry of the scene, so duplicates agree with the last one, which is the
        // one read back.
        foreach (var entry in entries.Where(entry => entry.sceneName == sceneName))
        {
            entry.index = index;
        }
    }

    /// <summary>Gives the next hint, unless somebody is talking.</summary>
    public void ShowDialog()
    {
        if (IsBusy)
        {
            return;
        }

        var hints = Hints;
        var stored = GetDialogTomeOnFreeAreaIndex(IndexName);
        // An index outside the list restarts at the first hint. With three hints, a stored 2 tells
        // the last and saves 0, while a stored 3 tells the first and saves 1.
        var index = stored > 0 && stored < hints.Length ? stored : 0;
        var wasLast = index + 1 >= hints.Length;
        SetDialogTomeOnFreeAreaIndex(IndexName, wasLast ? 0 : index + 1);

        // Must come before Tell, which may end the talk before it returns when the hint has no
        // terms; set afterwards, the flag would stay on.
        dialoging = true;
        DialogBox.changeCameraPosition = true;
        Tell(hints.ElementAtOrDefault(index), () =>
        {
            DialogBox.changeCameraPosition = false;
            dialoging = false;
            Current.Camera.ReturnToFollowTuvik();
            AfterHint(wasLast);
            ReturnControl();
        });
    }

    protected abstract void AfterHint(bool wasLast);

    protected override void Update()
    {
        var available = Listens && !IsBusy;
        interactButton.SetActive(available && isNear);
        ShowIcon(available && !isNear);
        if (available && isNear && Current.Hero is { grounded: true, isDashing: false }
            && Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            ShowDialog();
        }
    }

    /// <summary>Tells from afar that the Tome has something to say.</summary>
    protected abstract void ShowIcon(bool shown);

    protected override void OnHeroCame() => FollowNearness();

    protected override void OnHeroLeft() => FollowNearness();

    /// <summary>Frees the hero, in the input category of where he stands.</summary>
    protected void ReturnControl()
    {
        Cutscene.GiveControl();
        FollowNearness();
    }

    private void FollowNearness()
    {
        // Crossings during a talk are ignored here, so ReturnControl calls this again at the end
        // to catch up with where the hero is.
        if (!Listens || IsBusy)
        {
            return;
        }

        if (isNear)
        {
            Cutscene.EnterTalkZone();
        }
        else
        {
            Cutscene.LeaveTalkZone();
        }
    }
}
