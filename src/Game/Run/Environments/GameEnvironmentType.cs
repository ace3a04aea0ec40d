namespace Skyvolley.Game.Run;

/// <summary>The scenery around the road. The numbers are stored in the settings and sent in remote records.</summary>
public enum GameEnvironmentType
{
    Undefined = -1,
    Forest = 0,
    Desert = 1,
    Sea = 2,
    City = 3,
    Asia = 4,
    Candy = 5,
    Undersea = 6,
    Unicorns = 7,
    Sky = 8,
    Mountains = 9,
    Space = 10,
    Cheese = 11,
    Volcano = 12,
    Halloween = 13,
    Dock = 14,
    Bowling = 15,
    Factory = 16,
    Treasure = 17,
    Chess = 18,
    SciFi = 19,
    Christmas = 20,
}
