/*
 * Runs the lesson as one routine, TutoArena, and removes the entity on start if the room is not an
 * arena or is already cleared. The Tome waits until the hero comes near, speaks, and has him
 * walked back whenever he gets too far past the totem before the fight. It vanishes when the fight
 * starts; once the arena is cleared, KeepAtTotem takes over and loops with no end of its own. Both
 * walks go through Escort, after which the caller picks the input scheme.
 */
using Tuvik.Game.Story;
using Tuvik.Game.Story.Dialogs;
using Tuvik.Game.Story.Tomes;

namespace Tuvik.Game.World.Arenas;

/// <summary>The Tome's lesson in the first arena: the hero may neither pass the totem unfought nor leave it untried.</summary>
public sealed class FirstArenaTuto : Behaviour
{
    /// <summary>Where the hero is greeted, turned back, and let go again, counted from the totem.</summary>
    private const float GreetAt = -6.5f, StopAt = 4, ReleaseAt = 2.5f;

    /// <summary>After the fight: how far from the totem he may stray, and how near he is brought back.</summary>
    private const float Leash = 2, Heel = 1;

    private const float AppearSeconds = 0.5f, WatchSeconds = 0.1f;

    public Animator anim = null!;
    public SpeechBubble textBox = null!;
    public ArenaTeleporte arenaTeleporte = null!;
    public Term beforeFight = "tomeArena1", afterFight = "tomeArena2";

    private bool isShown;

    /// <summary>
    /// Null while there is no hero. Comparisons with null are false, so the routines then neither
    /// greet him nor walk him back, but go on waiting.
    /// </summary>
    private float? HeroOffset => Current.Hero?.Position.X - arenaTeleporte.Position.X;

    protected override void Start()
    {
        if (Current.Room is Arena { _thisSceneSavedData.clearedArena: false } arena)
        {
            Run(TutoArena(arena));
        }
        else
        {
            Entity.Destroy();
        }
    }

    private Routine TutoArena(Arena arena)
    {
        yield return Wait.Until(() => HeroOffset >= GreetAt);
        Appear();
        yield return Wait.Seconds(AppearSeconds);
        Say(beforeFight);
        while (!arena.isActive)
        {
            // The walk ends at 2.5, short of the 4 that sets it off, so a hero just let go has 1.5
            // to move before he is turned back again.
            yield return HeroOffset > StopAt ? Wait.For(BackTuvik()) : Wait.NextFrame;
        }

        Vanish();
        yield return Wait.Until(() => arena._thisSceneSavedData.clearedArena);
        yield return Wait.For(KeepAtTotem());
    }

    private Routine KeepAtTotem()
    {
        while (true)
        {
            yield return Wait.Seconds(WatchSeconds);
            if (arenaTeleporte.canvasActive)
            {
                // Clears isShown, so the first pass after the screen closes brings the Tome back
                // with its line.
                Vanish();
                continue;
            }

            if (!isShown)
            {
                Appear();
                Say(afterFight);
            }

            if (HeroOffset is < -Leash or > Leash)
            {
                yield return Wait.For(PositionTuvik());
            }
        }
    }

    private Routine BackTuvik()
    {
        yield return Wait.For(Escort(arenaTeleporte.Position.X + ReleaseAt, tolerance: 0, faceX: float.MaxValue));
        Current.Input.DefaultController();
    }

    private Routine PositionTuvik()
    {
        yield return Wait.For(Escort(arenaTeleporte.Position.X, Heel, faceX: null));
        Current.Input.InteractNPCControl();
    }

    private static Routine Escort(float x, float tolerance, float? faceX)
    {
        Cutscene.TakeControl();
        Cutscene.ShowBars();
        yield return Wait.For(Cutscene.WalkTo(x, tolerance, faceX));
        Cutscene.FreeHero();
        Current.Hud.ShowMainCanvas();
    }

    private void Appear()
    {
        isShown = true;
        anim.Play(TomePlacement.TeleportIn);
    }

    private void Say(Term term)
    {
        textBox.SetTitle(Speaker.Tome);
        textBox.Say(term.Name);
    }

    private void Vanish()
    {
        isShown = false;
        textBox.Close();
        anim.Play(TomePlacement.TeleportOut);
    }
}
