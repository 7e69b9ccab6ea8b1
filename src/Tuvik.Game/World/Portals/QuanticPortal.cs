using Tuvik.Game.Framework.Cameras;

namespace Tuvik.Game.World.Portals;

/// <summary>Sends the hero to its twin, once the camera has glided there in slow motion.</summary>
public sealed class QuanticPortal : Behaviour
{
    private const string Surge = "Surge";

    public QuanticPortal? target;
    public Animator anim = null!;
    public float cameraVel = 8;

    /// <summary>The glide ends this near to the destination.</summary>
    public float cameraDistance = 0.5f;

    /// <summary>Seconds over which the game comes back to speed.</summary>
    public float timeToStayPaused = 0.5f;

    /// <summary>Seconds after a trip in which neither end sends.</summary>
    public float timeToFixReteleport = 1;

    private bool tuvikIsInside;
    private double nextTeleportTime = double.MinValue;

    protected override void OnOverlapBegin(Collider other)
    {
        if (!tuvikIsInside && Clock.Now > nextTeleportTime && target.Exists())
        {
            Run(Transfer(other.Entity, target));
        }
    }

    protected override void OnOverlapEnd(Collider other) => tuvikIsInside = false;

    protected override void Check(ContentCheck check) => anim.RequireStates(check, Surge);

    private void SetTuvikIsInside() => (tuvikIsInside, nextTeleportTime) = (true, Clock.Now + timeToFixReteleport);

    private Routine Transfer(Entity traveller, QuanticPortal destination)
    {
        Current.Room.sceneChanging = true;
        SetTuvikIsInside();
        destination.SetTuvikIsInside();
        anim.Restart(Surge);
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/Portal");
        yield return Wait.For(Current.Camera.GoToTuvik(destination.Position, cameraVel, timeToStayPaused, cameraDistance));

        Current.Camera.cameraState = Current.Room.isCreditScene
            ? CameraFolow.CameraState.TuvikIntro
            : CameraFolow.CameraState.FollowTuvik;
        traveller.Position = destination.Position;
        destination.anim.Restart(Surge);
        Current.Room.sceneChanging = false;
    }
}
