using Pairu.Platform.Rendering;

namespace Pairu.Game.Art;

/// <summary>
/// The tile pictures in their fixed order: picture number N of a board is index N. The order mixes the
/// families so that a board using only the first few pictures still shows varied shapes.
/// </summary>
internal static class TileArt
{
    public const int Size = 128;

    private static readonly Action<PixelCanvas>[] Designs =
    [
        FruitTiles.Apple, SkyTiles.Star, AnimalTiles.Cat, GemTiles.Brilliant, GardenTiles.Daisy,
        FruitTiles.Grapes, SkyTiles.Moon, AnimalTiles.Fish, GemTiles.Heart, GardenTiles.Clover,
        FruitTiles.Cherries, SkyTiles.Cloud, AnimalTiles.Bunny, GemTiles.EmeraldCut, GardenTiles.Tulip,
        FruitTiles.Lemon, SkyTiles.Bolt, AnimalTiles.Bear, GemTiles.Triangle, GardenTiles.Pine,
        FruitTiles.Strawberry, SkyTiles.Drop, AnimalTiles.Ladybug, GemTiles.Rhombus, GardenTiles.BigLeaf,
        FruitTiles.OrangeSlice, SkyTiles.Sun, AnimalTiles.Bird, GemTiles.Crystals, GardenTiles.Acorn,
        FruitTiles.Pear, SkyTiles.Snowflake, AnimalTiles.Butterfly, FruitTiles.Watermelon, SkyTiles.Planet,
        AnimalTiles.Frog, FruitTiles.Banana, SkyTiles.Flame, AnimalTiles.Snail, FruitTiles.Mushroom,
    ];

    public static int Count => Designs.Length;

    public static Sprite Build(int index)
    {
        var canvas = new PixelCanvas(Size, Size);
        Designs[index](canvas);
        return canvas.ToSprite($"tile{index:00}");
    }
}
