namespace Tuvik.Game.Hero.Manager;

/// <summary>How the combo meter fills and drains in one kind of room.</summary>
public sealed class ComboParameters : DataAsset
{
    /// <summary>The meter's full value.</summary>
    public float maxcomboTimer;

    /// <summary>The factor on what is added while the meter is below 1.</summary>
    public float firstHitBonus = 1;

    /// <summary>What one hit adds.</summary>
    public float enemyHitTimeAmount;

    /// <summary>What a crystal adds during a combo.</summary>
    public float crystalTimeValue;

    /// <summary>The fill, from 0 to 1, from which <see cref="percentageAfterHarderPoint"/> applies.</summary>
    public float getHarderToCompletePoint = 1;

    /// <summary>The factor on what is added to a nearly full meter.</summary>
    public float percentageAfterHarderPoint = 1;

    /// <summary>The fill to which the meter drops when it has healed.</summary>
    public float pointAfterRecoverLife;

    /// <summary>The factor on all that is added in arenas and boss rooms.</summary>
    public float arenaBonusTimer = 1;

    /// <summary>The drain in a second, at evenly spaced fills from empty to full.</summary>
    public float[] comboLossCurve = [1];

    public float LossAt(float fill)
    {
        var place = Calc.Clamp01(fill) * (comboLossCurve.Length - 1);
        return Calc.Lerp(comboLossCurve[(int)place], comboLossCurve[(int)MathF.Ceiling(place)], place % 1);
    }
}
