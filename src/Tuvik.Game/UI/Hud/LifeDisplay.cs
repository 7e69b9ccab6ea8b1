namespace Tuvik.Game.UI.Hud;

/// <summary>The hearts and the count of lives.</summary>
public sealed class LifeDisplay : Behaviour
{
    private const string Recover = "ComboBarRecoverLife";

    public Picture[] hearts = [];
    /// <summary>Each heart's picture, and its platinum one, by the heart's place.</summary>
    public Sprite[] heartSprites = [], heartPlatineSprites = [];

    /// <summary>The Rock form's shield.</summary>
    public Entity rockHeart = null!;

    public Label totalLife = null!;
    public Animator animator = null!;

    /// <summary>Where effects that come out of the hearts begin.</summary>
    public Box heartPoint = null!;

    public void Show(int hitPoints, int lives, int maxLives)
    {
        totalLife.Show($"{lives}/{maxLives}");
        for (var i = 0; i < hearts.Length; i++)
        {
            hearts[i].Entity.SetActive(hitPoints > i);
        }
    }

    public void ShowPlatinum(bool on)
    {
        foreach (var (i, heart) in hearts.Index())
        {
            heart.sprite = (on ? heartPlatineSprites : heartSprites)[i];
        }
    }

    public void Cheer() => animator.Restart(Recover);

    protected override void Check(ContentCheck check)
    {
        animator.RequireStates(check, Recover);
        check.Require(heartSprites.Length >= hearts.Length && heartPlatineSprites.Length >= hearts.Length, this, "every heart needs both pictures");
    }
}
