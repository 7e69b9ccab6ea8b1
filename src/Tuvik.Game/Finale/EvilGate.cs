using Tuvik.Game.Framework.Input;
using Tuvik.Game.Story;

namespace Tuvik.Game.Finale;

/// <summary>The hub's gate into the evil world. Its trigger lies on layer Zone, so only the hero enters.</summary>
public sealed class EvilGate : Behaviour
{
    private const int StaysBetweenLooks = 6;

    public Entity interactIcon = null!;

    /// <summary>The rift, which shows while the gate is open.</summary>
    public Entity gateSprite = null!;

    public string firstEvilScene = RoomNames.FirstEvilRoom;

    private int frameCounter;
    private bool entered;

    /// <summary>Whether it can be used. The hub's Tome sets this when it has had its say; the rift opens as the hero then comes to it.</summary>
    public bool unlocked;

    public bool isNearTuvik { get; private set; }

    public void EnterOnEvilWorld()
    {
        entered = true;
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/EvilGate");
        Current.God.enterInSceneWay = God.EnterInSceneWays.NPC;
        Current.Room.LoadSceneDirectly(firstEvilScene);
    }

    // Between the double's defeat and the taking of his crystal, the story has to be finished in the hub.
    protected override void Start()
    {
        unlocked = Current.Save is { allBossKilledDialogTomeUsed: true } and ({ EvilTuvikKilled: false } or { EvilCrystalPicked: true });
        gateSprite.SetActive(unlocked);
    }

    protected override void Update()
    {
        if (unlocked && isNearTuvik)
        {
            gateSprite.SetActive(true);
        }

        var isOffered = unlocked && isNearTuvik && !entered
            && Current.Input.currentControllerMap == GameInputManager.ControllerMapType.InteractNPC;
        interactIcon.SetActive(isOffered);
        if (isOffered && Current.Hero is { grounded: true, isDashing: false }
            && Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            EnterOnEvilWorld();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (unlocked && !entered)
        {
            isNearTuvik = true;
            Cutscene.EnterTalkZone();
        }
    }

    protected override void OnOverlap(Collider other)
    {
        if (++frameCounter >= StaysBetweenLooks)
        {
            frameCounter = 0;
            OnOverlapBegin(other);
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        isNearTuvik = false;
        if (unlocked)
        {
            Cutscene.LeaveTalkZone();
        }
    }
}
