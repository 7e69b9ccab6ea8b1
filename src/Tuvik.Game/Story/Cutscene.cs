using Tuvik.Game.Framework.Cameras;
using Tuvik.Game.Framework.Input;
using Tuvik.Game.Story.Dialogs;

namespace Tuvik.Game.Story;

/// <summary>The steps that scripted scenes share. Those that concern the hero do nothing while there is none.</summary>
public static class Cutscene
{
    /// <summary>Seconds after a flash begins at which it hides the scene.</summary>
    public const float FlashPeak = 0.2f;

    /// <summary>Seconds without getting nearer after which a scripted walk gives up.</summary>
    private const float Patience = 2;

    /// <summary>Takes the steering from the player and stops the hero's run.</summary>
    public static void StopHero()
    {
        Current.Hero?.canUseController = false;
        Steer(0);
    }

    /// <summary>Stops the hero and switches the input to the UI category.</summary>
    public static void TakeControl()
    {
        Current.Input.UIControl();
        StopHero();
    }

    /// <summary>Lets the player steer again, without touching the input's category.</summary>
    public static void FreeHero()
    {
        Current.Hero?.canUseController = true;
        Current.Hero?.canApplyVelocity = true;
    }

    /// <summary>Frees the hero and switches the input to the default category.</summary>
    public static void GiveControl()
    {
        Current.Input.DefaultController();
        FreeHero();
    }

    /// <summary>Begins the talk category as the hero reaches a speaker. A scene or screen that has taken the input keeps it.</summary>
    public static void EnterTalkZone()
    {
        if (Current.Input.currentControllerMap != GameInputManager.ControllerMapType.UI)
        {
            Current.Input.InteractNPCControl();
        }
    }

    /// <summary>Ends the talk category as the hero leaves a speaker. A scene or screen that has taken the input keeps it.</summary>
    public static void LeaveTalkZone()
    {
        if (Current.Input.currentControllerMap == GameInputManager.ControllerMapType.InteractNPC)
        {
            Current.Input.DefaultController();
        }
    }

    /// <summary>Aims the camera at a point, at its present zoom.</summary>
    public static void Frame(Vector2 point) => Current.Camera.TargetCamera(Current.Camera.lens.size, point);

    /// <summary>Aims the camera for a talk: at a point, or as near to it as keeps the hero's figure between the bars.</summary>
    public static void FrameTalk(Vector2 point) => Frame(KeepingHeroInView(point, Current.Camera.lens.ViewSize));

    /// <summary>Takes the control, the HUD and the camera for a talk, which keeps the hero in view.</summary>
    public static void BeginTalk(Vector2 cameraPoint)
    {
        FrameTalk(cameraPoint);
        ShowBars();
        TakeControl();
    }

    /// <summary>The nearest centre to a point for a view of a size that shows the hero's figure, margins and all.</summary>
    public static Vector2 KeepingHeroInView(Vector2 point, Vector2 viewSize)
    {
        if (Placement.Hero is not { } hero)
        {
            return point;
        }

        // The camera comes to rest this near to its goal, and the hero must be in view however near it stops.
        var half = viewSize / 2 - Placement.Margin - new Vector2(CameraFolow.StillDistance);
        var (low, high) = (hero.Max - half, hero.Min + half);
        var fits = low.X <= high.X && low.Y <= high.Y;
        return fits ? Vector2.Max(low, Vector2.Min(point, high)) : hero.Centre;
    }

    /// <summary>Swaps the HUD for the cinematic bars.</summary>
    public static void ShowBars()
    {
        Current.Hud.HideMainCanvas();
        if (!Current.Hud.CinematicIsShowing || !Current.Hud.cinematicCanvas.IsPlaying("Show"))
        {
            Current.Hud.EnterCinematic();
        }
    }

    /// <summary>Takes the control, the HUD and the camera.</summary>
    public static void Begin(Vector2 cameraPoint)
    {
        Frame(cameraPoint);
        ShowBars();
        TakeControl();
    }

    /// <summary>Gives back all that <see cref="Begin"/> took.</summary>
    public static void End()
    {
        RestoreView();
        GiveControl();
    }

    /// <summary>After a beat, gives everything back in a flash. It ends while figures can leave unseen.</summary>
    public static Routine EndInFlash()
    {
        yield return Wait.Seconds(0.5f);
        End();
        Flash();
        yield return Wait.Seconds(FlashPeak);
    }

    /// <summary>Puts the hero down somewhere, at rest.</summary>
    public static void PlaceHero(Vector2 position)
    {
        Current.Hero?.StopMoves();
        Current.Hero?.Position = position;
    }

    /// <summary>Brings back the HUD and lets the camera follow the hero.</summary>
    public static void RestoreView()
    {
        Current.Hud.ShowMainCanvas();
        Current.Camera.ReturnToFollowTuvik();
    }

    /// <summary>A white flash with its sound, under which things may come and go.</summary>
    public static void Flash()
    {
        Current.Hud.Flash(1);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/ScreenFlash");
    }

    /// <summary>
    /// Walks the hero until he is near an x, and leaves him standing there without control. It gives up when something has
    /// been in his way for a moment, so a scene always goes on.
    /// </summary>
    /// <param name="faceX">Where he looks afterwards; by default the way he went.</param>
    public static Routine WalkTo(float x, float tolerance = 0.25f, float? faceX = null)
    {
        StopHero();
        var side = MathF.Sign(x - (Current.Hero?.Position.X ?? x));
        var (nearest, deadline) = (float.MaxValue, 0d);

        // The way left is signed, so a step that passes the mark ends the walk instead of turning it round.
        while (Current.Hero is { } hero && (x - hero.Position.X) * side is var left && left > tolerance)
        {
            if (left < nearest - 0.05f)
            {
                (nearest, deadline) = (left, Clock.Now + Patience);
            }
            else if (Clock.Now > deadline)
            {
                break;
            }

            Steer(side);
            yield return Wait.NextFrame;
        }

        Steer(0);
        if (faceX is { } target)
        {
            Current.Hero?.Face(target - Current.Hero.Position.X);
        }
    }

    /// <summary>Holds the hero's steering: -1 left, 1 right, 0 neither.</summary>
    public static void Steer(int direction)
    {
        if (Current.Hero is { } hero)
        {
            (hero.moveLeft, hero.moveRight, hero._normalizeHorizontalSpeed) = (direction < 0, direction > 0, direction);
        }
    }
}
