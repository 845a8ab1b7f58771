using System.Numerics;

namespace Duskmoot.Client;

/// <summary>A pulse of a layer's scale on each axis.</summary>
public sealed class AnimScalePulseDto
{
    public float duration = 2;
    public Vector3 low = new(0.8f);
    public Vector3 high = Vector3.One;
    public float delay;
    public float lerp = 0.5f;
}

/// <summary>A pulse of a layer's scale, with three numbers for each bound.</summary>
public sealed class AnimScalePulseDtoList
{
    public float duration = 2;
    public List<float>? low;
    public List<float>? high;
}

/// <summary>A pulse of a layer's scale, alike on every axis.</summary>
public sealed class AnimScalePulseUniformDto
{
    public float duration = 2;
    public float low = 0.8f;
    public float high = 1;
    public float delay;
    public float lerp = 0.5f;
}

/// <summary>A pulse of a layer's opacity.</summary>
public sealed class AnimSpriteAlphaPulseDto
{
    public float duration = 4;
    public float low = 0.8f;
    public float high = 1;
    public float delay;
    public float lerp = 0.5f;
}

/// <summary>An idle of hops and squashes, with breaks between.</summary>
public sealed class AnimFluffBounceDto
{
    public float speed = 2;
    public float x = 1;
    public float y = 2;
    public float scaleYStart = 0.25f;
    public float scaleYLow = 0.95f;
    public float breakMin = 6;
    public float breakMax = 15;
    public float delay;
    public float lerp = 0.5f;
    public bool initScaleY = true;
    public bool initPosition = true;
}

/// <summary>A layer grows in when it is shown.</summary>
public sealed class AppearScaleDto
{
    public float duration = 1;
    public float intiScale;
    public float delay;

    /// <summary>How many showings skip the animation.</summary>
    public int ignore;
}

/// <summary>A layer fades in when it is shown.</summary>
public sealed class AppearAlphaDto
{
    public float duration = 1;
    public float delay;

    /// <inheritdoc cref="AppearScaleDto.ignore" />
    public int ignore;
}

/// <summary>A number of a layer's shader changes when it is shown.</summary>
public sealed class AppearSpriteShaderDto
{
    /// <summary>The name of the shader's number.</summary>
    public string keyword = "";
    public float from;
    public float to;
    public float duration = 1;

    /// <inheritdoc cref="AppearScaleDto.ignore" />
    public int ignore;
}

/// <summary>A template turns into place when it is shown, from these degrees about each axis.</summary>
public sealed class AppearRotateDto
{
    public Vector3 rotation;
    public float duration = 1;
    public float delay;
}

/// <summary>A template circles its parent's middle, with these radii.</summary>
public sealed class AnimMotionCircleDto
{
    public float speed = 4;
    public float x = 0.3f;
    public float y = 0.3f;
    public float delay;
}
