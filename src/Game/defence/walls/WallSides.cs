using static Verdigan.Defence.Wall.WallLocation;

namespace Verdigan.Defence;

/// <summary>What follows from the side of the outpost that a wall stands on.</summary>
public static class WallSides
{
    extension(Wall.WallLocation side)
    {
        /// <summary>One of the four halves of the top and the bottom, rather than one of the two long walls.</summary>
        public bool IsSmall => side > RIGHT;

        public bool IsWestern => side is LEFT or TOP_LEFT or BOTTOM_LEFT;

        /// <summary>The direction in which the wall's outer face looks.</summary>
        public Vector2 Outward => side switch
        {
            LEFT => -Vector2.UnitX,
            RIGHT => Vector2.UnitX,
            TOP_LEFT or TOP_RIGHT => Vector2.UnitY,
            BOTTOM_LEFT or BOTTOM_RIGHT => -Vector2.UnitY,
            _ => throw new ArgumentOutOfRangeException(nameof(side)),
        };

        public Wall.WallLocation? OtherHalf => side switch
        {
            TOP_LEFT => TOP_RIGHT,
            TOP_RIGHT => TOP_LEFT,
            BOTTOM_LEFT => BOTTOM_RIGHT,
            BOTTOM_RIGHT => BOTTOM_LEFT,
            _ => null,
        };
    }
}
