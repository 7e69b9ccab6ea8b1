namespace Tuvik.Game.World.Arenas;

/// <summary>An arena's enemies and its waves, the latter as a JSON text of an <see cref="Arena.ArenaData"/>.</summary>
public sealed class ArenaDataObj : DataAsset
{
    /// <summary>What its portals can let out, by <see cref="Arena.EnemyData.enemyType"/>.</summary>
    public Template[] enemyArray = [];

    public string _JSON_Data = "";
}
