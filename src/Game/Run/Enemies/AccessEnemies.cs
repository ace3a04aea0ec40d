namespace Skyvolley.Game.Run;

/// <summary>The way to the enemy database and to the skin that the player has chosen.</summary>
public sealed class AccessEnemies : Component
{
    private const string SelectedKey = "selectedByShop";

    private static readonly AppLocal<AccessEnemies?> First = new();

    public static AccessEnemies? Instance => First.Value.IfAlive();

    public required EnemyDatabase EnemyDatabase { get; init; }

    /// <returns>The number of an <see cref="EnemyCategory"/>.</returns>
    public int GetTheSelectedByShopType() => Settings.GetInt(SelectedKey);

    public void SetTheSelectedByShopType(int type)
    {
        Settings.SetInt(SelectedKey, type);
        Log.Info("Saved");
    }

    public Template? GetEnemyByCategory(EnemyCategory category, EndEnemySize enemySize) =>
        EnemyDatabase.GetEnemyByCategory(category, enemySize);

    protected override void OnCreate()
    {
        if (Instance is not null)
            Object.Destroy();
        else
            First.Value = this;
    }
}
