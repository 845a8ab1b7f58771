namespace Duskmoot.Client;

/// <summary>The picture that stands out in front of a card's frame, and its glow.</summary>
public sealed class StatDisplayFrontImage
{
    public string? image;
    public float scale = 1;
    public List<float>? position;
    public string? imageGlow;
    public float glow = 1;
    public List<float>? positionGlow;
}

/// <summary>One layer of a card's art.</summary>
public sealed class StatDisplayImage
{
    // What is drawn: a picture, or a template in its place, and particles inside either.
    public string? image;
    public string? imagePrefab;
    public string? prefab;

    // The crop, in the picture's pixels.
    public List<float>? cutCenter;
    public List<float>? cutLeft;
    public List<float>? cutSize;

    // Where the layer stands in relation to the frame and the other layers.
    public bool front;
    public bool frontInBack;
    public bool frontInBackLate;
    public bool frameMasked;
    public List<float>? frameMaskOffsets;
    public bool parentToPrevious;
    public float scale = 1;
    public List<float>? scaleList;
    public List<float>? position;

    public string? color;
    public float sliced = -1;
    public float glow;
    public float hueShift;

    /// <summary>Whether the layers after this one take over its motion.</summary>
    public bool animCarry;
    public float distortAmount;
    public float distortXSpeed;
    public float distortYSpeed;
    public List<float>? scroll;
    public float waveRoundStrength;
    public float waveRoundSpeed;
    public List<float>? shake;
    public float animRotationZ;
    public List<float>? animRotation;
    public AnimScalePulseDtoList? animScale;
    public AnimScalePulseUniformDto? animScaleUniform;
    public AnimSpriteAlphaPulseDto? animAlpha;
    public AnimFluffBounceDto? animFluff;

    /// <summary>Whether the layers after this one take over its way of appearing.</summary>
    public bool appearCarry;
    public AppearScaleDto? appearScale;
    public AppearAlphaDto? appearAlpha;
    public List<AppearSpriteShaderDto>? appearKeywords;
}
