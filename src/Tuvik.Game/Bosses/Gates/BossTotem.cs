using Tuvik.Game.Framework.Input;
using Tuvik.Game.Story;

namespace Tuvik.Game.Bosses.Gates;

/// <summary>The gate to a region's boss. It asks for more coins with every boss beaten, and takes none of them.</summary>
public sealed class BossTotem : Behaviour
{
    private const string Open = "Open", Beaten = "Beaten";

    public BossType bossType;
    public string bossLevelName = null!;

    /// <summary>The panel that shows the price.</summary>
    public Entity coinsInfo = null!;

    public Label amountCoins = null!;
    public Label boxText = null!;

    /// <summary>The panel's sentence, which counts the price.</summary>
    public Term sentence;

    public Entity buttonInteract = null!;
    public Entity padlock = null!;
    public Animator anim = null!;

    /// <summary>The King, who has his say before the fight unless he is switched off.</summary>
    public NightmareBossTotem nightmareBossTotem = null!;

    /// <summary>What lights up for each beaten boss.</summary>
    public Entity[] fireCrystal = [], leafCrystal = [], rockCrystal = [], eletricCrystal = [];

    private bool thisBossWasKilled;
    private bool isNearTuvik;
    private bool isEntering;

    /// <summary>The names are the keys of the beaten bosses in the save.</summary>
    public enum BossType
    {
        Fire,
        Leaf,
        Rock,
        Eletric,
    }

    /// <summary>The coins that open any gate just now.</summary>
    public static int Threshold => Current.Save.initialBossCost + Current.Save.addEachBosskilled * bossKilled();

    private static bool CoinsSuffice => Current.Save.totalCoins >= Threshold;

    /// <summary>How many of the regions' bosses are beaten.</summary>
    public static int bossKilled() => Enum.GetValues<BossType>().Count(IsBeaten);

    public Routine LoadBossScene()
    {
        // It stays set if the fight is lost, which is how the King knows to gloat.
        Current.Save.lastBossWin |= !thisBossWasKilled;
        Current.Room.sceneChanging = true;
        yield return Wait.For(BossScene.Flash());
        Current.Room.LoadSceneDirectly(bossLevelName);
    }

    protected override void Start()
    {
        thisBossWasKilled = IsBeaten(bossType);
        Light(fireCrystal, BossType.Fire);
        Light(leafCrystal, BossType.Leaf);
        Light(rockCrystal, BossType.Rock);
        Light(eletricCrystal, BossType.Eletric);
        if (thisBossWasKilled)
        {
            padlock.SetActive(false);
            anim.Play(Beaten);
        }
    }

    protected override void Update()
    {
        if (isNearTuvik && Current.Hero is { grounded: true } && Current.Input.inputPlayer.Pressed(Actions.InteractNPC))
        {
            Enter();
        }
    }

    protected override void OnOverlapBegin(Collider other)
    {
        if (thisBossWasKilled || isEntering)
        {
            return;
        }

        ShowPrice();
        if (CoinsSuffice)
        {
            isNearTuvik = true;
            padlock.SetActive(false);
            anim.Play(Open);
            buttonInteract.SetActive(true);
            Current.Input.InteractNPCControl();
        }
    }

    protected override void OnOverlapEnd(Collider other)
    {
        HidePanel();
        Cutscene.LeaveTalkZone();
    }

    protected override void Check(ContentCheck check) => anim.RequireStates(check, Open, Beaten);

    private static bool IsBeaten(BossType boss) => Current.Save.bossKilled.GetValueOrDefault(boss.ToString());

    private static void Light(Entity[] crystal, BossType boss) => Array.ForEach(crystal, part => part.SetActive(IsBeaten(boss)));

    private void ShowPrice()
    {
        coinsInfo.SetActive(true);
        boxText.Text = sentence.Count(Threshold);
        amountCoins.Show($"{Current.Save.totalCoins}/{Threshold}");
    }

    private void HidePanel()
    {
        isNearTuvik = false;
        coinsInfo.SetActive(false);
        buttonInteract.SetActive(false);
    }

    private void Enter()
    {
        isEntering = true;
        HidePanel();
        if (nightmareBossTotem.Entity.IsActive)
        {
            nightmareBossTotem.Play();
        }
        else
        {
            Run(LoadBossScene());
        }
    }
}
