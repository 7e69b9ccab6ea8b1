using Tuvik.Game.Framework.Input;
using Tuvik.Game.Story;

namespace Tuvik.Game.World.Doors;

/// <summary>
/// A pillar that hangs from its origin, and withdraws for a hero who has enough coins. None are spent. It stays open once
/// the room has been stored; a death or a restart before that closes it again, to be opened anew for nothing.
/// </summary>
public sealed class CoinDoor : PersistentObject
{
    private const float BodyWidth = 1.6f;
    private const float PictureWidth = 2;
    private const float ApproachWidth = 6;

    /// <summary>What still shows of the open door.</summary>
    private const float StubLength = 0.5f;

    public int coinsNeeded;

    /// <summary>Whether the tutorial's coins do not count, which raises the price by as many.</summary>
    public bool subtractTutorial;

    /// <summary>The pillar's length.</summary>
    public float currentHeight = 2;

    /// <summary>Its speed, in whole lengths a second.</summary>
    public float openingVel = 3;

    public BoxCollider _collider = null!;
    public BoxCollider _triggerCollider = null!;
    public SpriteRenderer _spriteRenderer = null!;
    public Entity bottomBlock = null!;
    public Entity lockImage = null!;
    public Entity buttonInteract = null!;
    public Entity infoGroup = null!;
    public Label amountCoins = null!;
    public Label totalCoinText = null!;
    public Term priceText;
    public Color enoughColor;

    public bool isNearTuvik { get; private set; }

    public bool doorIsOpened { get; private set; }

    /// <summary>Where the hero is shown the price.</summary>
    public Rect Approach => Hanging(currentHeight, ApproachWidth).Moved(Position);

    private bool HasEnough => Current.Save.totalCoins >= coinsNeeded;

    public override void SetObjectProps(bool interacted, int thisId)
    {
        base.SetObjectProps(interacted, thisId);
        doorIsOpened = interacted;
    }

    protected override void Start()
    {
        coinsNeeded += subtractTutorial ? Current.Save.coinsCollectedInTutorial : 0;
        _triggerCollider.Cover(Hanging(currentHeight, ApproachWidth));
        _collider.Enabled = _triggerCollider.Enabled = !doorIsOpened;
        lockImage.SetActive(!doorIsOpened);
        Lay(doorIsOpened ? StubLength : currentHeight);
    }

    protected override void Update()
    {
        if (isNearTuvik && HasEnough && Current.Hero is { grounded: true }
            && Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            Run(DoorOpeningAnimation());
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        isNearTuvik = true;
        SetInteractCanvas();
        if (HasEnough)
        {
            Current.Input.InteractNPCControl();
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        isNearTuvik = false;
        infoGroup.SetActive(false);
        buttonInteract.SetActive(false);
        Cutscene.LeaveTalkZone();
    }

    protected override void Check(ContentCheck check) => check.Require(currentHeight >= 2, this, "is at least 2 long");

    private static Rect Hanging(float length, float width) => new(new Vector2(-width / 2, -length), new Vector2(width / 2, 0));

    private void SetInteractCanvas()
    {
        amountCoins.Show($"{Current.Save.totalCoins}/{coinsNeeded}");
        amountCoins.color = HasEnough ? enoughColor : amountCoins.color;
        totalCoinText.Text = priceText.Count(coinsNeeded);
        buttonInteract.SetActive(HasEnough);
        lockImage.SetActive(!HasEnough);
        infoGroup.SetActive(true);
    }

    private Routine DoorOpeningAnimation()
    {
        _triggerCollider.Enabled = false;
        Current.Audio.PlayGenericFx("event:/SFX/SurfacesProps/MovingPillar");
        Current.Shake.Shake();
        for (var length = currentHeight; length > StubLength;)
        {
            length = Calc.MoveTowards(length, StubLength, Clock.Delta * openingVel * currentHeight);
            Lay(length);
            yield return Wait.NextFrame;
        }

        Current.Shake.Shake();
        _collider.Enabled = false;
        doorIsOpened = true;
        SaveObjectState();
    }

    private void Lay(float length)
    {
        _collider.Cover(Hanging(length, BodyWidth));
        _spriteRenderer.Cover(Hanging(length, PictureWidth));
        bottomBlock.LocalPosition = new Vector2(0, StubLength - length);
    }
}
