using System.Numerics;
using SkiaSharp;

namespace Duskmoot.Client;

/// <summary>
/// Plays each time its node is shown. The record is shared by every card with that art, and so is its count of
/// showings to skip.
/// </summary>
public abstract class Appearance : Trait
{
    protected static bool Skips(ref int ignore)
    {
        if (ignore <= 0)
            return false;
        ignore--;
        return true;
    }
}

/// <summary>Grows its node in.</summary>
public sealed class AppearScale(AppearScaleDto dto) : Appearance
{
    private Vector2? rest;

    protected override void OnEnabled()
    {
        rest ??= Node.Scale;
        if (Skips(ref dto.ignore))
            return;
        Node.Scale = new(dto.intiScale);
        Node.ScaleTo(rest.Value, dto.duration).Delayed(dto.delay);
    }
}

/// <summary>Fades a drawing in, without the layers inside it.</summary>
public sealed class AppearAlpha(AppearAlphaDto dto, Drawing image) : Appearance
{
    private SKColor? rest;

    protected override void OnEnabled()
    {
        rest ??= image.Tint;
        if (Skips(ref dto.ignore))
            return;
        image.Tint = rest.Value.WithAlpha(0);
        image.TintTo(rest.Value, dto.duration).Delayed(dto.delay);
    }
}

/// <summary>Turns its node into place.</summary>
public sealed class AppearRotate(AppearRotateDto dto) : Appearance
{
    private (float Rotation, Vector2 Tilt)? rest;

    protected override void OnEnabled()
    {
        var (rotation, tilt) = rest ??= (Node.Rotation, Node.Tilt);
        (Node.Rotation, Node.Tilt) = (dto.rotation.Z, dto.rotation.AsVector2());
        Node.RotateTo(rotation, dto.duration).Delayed(dto.delay);
        Node.TiltTo(tilt, dto.duration).Delayed(dto.delay);
    }
}

/// <summary>Changes numbers of a drawing's material. Of several, only the last is seen moving.</summary>
public sealed class AppearSpriteShader(List<AppearSpriteShaderDto> dtoList, MaterialDrawing image) : Appearance
{
    private Tween? running;

    protected override void OnEnabled()
    {
        foreach (var dto in dtoList)
        {
            if (Skips(ref dto.ignore))
                continue;
            running?.Complete();
            image.Material[dto.keyword] = dto.from;
            running = image.MaterialFromTo(dto.keyword, dto.from, dto.to, dto.duration);
        }
    }
}
