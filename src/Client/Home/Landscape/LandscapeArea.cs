namespace Duskmoot.Client;

/// <summary>A place in the home landscape.</summary>
/// <param name="Location">-1 to the left, 0 in the middle, 1 to the right.</param>
/// <param name="Height">0 on the ground, 1 in the sky.</param>
public readonly record struct LandscapeArea(int Location, int Height = 0)
{
    public static LandscapeArea Market => new(0);
    public static LandscapeArea Right => new(1);
    public static LandscapeArea Sky => new(0, 1);
}
