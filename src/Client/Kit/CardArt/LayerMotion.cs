/*
 * Adds entrances, shader motion, spins and pulses to the layers, as their records ask. One
 * instance serves one build, and Attach has to be called in the order of the records, because
 * carry holds what earlier ones handed on. appearCarry decides this for entrances and animCarry
 * for the rest. Inherited objects, lists and the z spin are written into the record itself, so
 * later steps find them there as if they were its own.
 */
namespace Duskmoot.Client;

/// <summary>
/// Sets the layers of one build in motion. A layer can hand its entrance or its motion on to the layers after it,
/// whose records then keep it.
/// </summary>
internal sealed class LayerMotion(int appearAnimationsIgnore)
{
    private const float PlainFadeSeconds = 0.4f;
    private const float LeastShaderValue = 0.0001f;
    private const float LeastSpin = 0.01f;

    /// <summary>
    /// Not a layer's record: each of its fields holds the value last handed on, and is unset until
    /// then.
    /// </summary>
    private readonly StatDisplayImage carry = new();

    public void Attach(CardImageBase layer, StatDisplayImage record)
    {
        // Has to come first: it fills in inherited entrances, from which AddPulses takes its
        // delays.
        AddEntrance(layer, record);
        SetShaderNumbers(layer, record);
        SetShaderLists(layer, record);
        AddSpins(layer, record);
        AddPulses(layer, record);
    }

    private void AddEntrance(CardImageBase layer, StatDisplayImage record)
    {
        // Added before the lookups below, so that an entrance taken from the carry, whose owner
        // has already raised its count, is not raised again here.
        record.appearScale?.ignore += appearAnimationsIgnore;
        record.appearKeywords?.ForEach(keyword => keyword.ignore += appearAnimationsIgnore);
        record.appearAlpha?.ignore += appearAnimationsIgnore;

        if (OwnOrCarried(ref record.appearScale, ref carry.appearScale, record.appearCarry) is { } scale)
            layer.AddTrait(new AppearScale(scale));
        if (OwnOrCarried(ref record.appearKeywords, ref carry.appearKeywords, record.appearCarry) is { } keywords)
            layer.AddTrait(new AppearSpriteShader(keywords, layer));
        if (OwnOrCarried(ref record.appearAlpha, ref carry.appearAlpha, record.appearCarry) is { } alpha)
            layer.AddTrait(new AppearAlpha(alpha, layer));
        // Tested after the lookups, which store inherited entrances in the record. Only a layer
        // with neither its own nor an inherited entrance gets the plain fade.
        if (record is { appearScale: null, appearKeywords: null, appearAlpha: null })
            layer.AddTrait(
                new AppearAlpha(new() { duration = PlainFadeSeconds, ignore = appearAnimationsIgnore }, layer)
            );
    }

    private void SetShaderNumbers(CardImageBase layer, StatDisplayImage record)
    {
        ImageSetFloat(Material.DistortAmount, record.distortAmount, ref carry.distortAmount);
        ImageSetFloat(Material.DistortTexXSpeed, record.distortXSpeed, ref carry.distortXSpeed);
        ImageSetFloat(Material.DistortTexYSpeed, record.distortYSpeed, ref carry.distortYSpeed);
        ImageSetFloat(Material.RoundWaveStrength, record.waveRoundStrength, ref carry.waveRoundStrength);
        ImageSetFloat(Material.RoundWaveSpeed, record.waveRoundSpeed, ref carry.waveRoundSpeed);

        // A layer hands on only a number of its own, so one without any ends the carry.
        void ImageSetFloat(string name, float own, ref float carried)
        {
            // Anything closer to zero than 0.0001 counts as unset. With own = 0 and carried = 0.5
            // the layer gets 0.5; if it also has animCarry, carried becomes 0 and the next layer
            // gets nothing from it. Without animCarry the 0.5 stays for later layers.
            var value = Math.Abs(own) < LeastShaderValue ? carried : own;
            if (Math.Abs(value) <= LeastShaderValue)
                return;
            layer.Material[name] = value;
            if (record.animCarry)
                carried = own;
        }
    }

    private void SetShaderLists(CardImageBase layer, StatDisplayImage record)
    {
        // The pattern needs exactly two numbers; a list of any other length sets nothing.
        if (Numbers(2, ref record.scroll, ref carry.scroll, record.animCarry) is [var right, var down])
        {
            layer.Material[Material.TextureScrollXSpeed] = right;
            layer.Material[Material.TextureScrollYSpeed] = down;
        }
        if (Numbers(3, ref record.shake, ref carry.shake, record.animCarry) is [var speed, var x, var y])
        {
            layer.Material[Material.ShakeUvSpeed] = speed;
            layer.Material[Material.ShakeUvX] = x;
            layer.Material[Material.ShakeUvY] = y;
        }
    }

    private void AddSpins(CardImageBase layer, StatDisplayImage record)
    {
        // Negative values count as unset too, and are replaced by the carried spin, or by 0 if
        // there is none. Unlike the shader numbers, an inherited spin is handed on again.
        if (record.animRotationZ <= LeastSpin)
            record.animRotationZ = carry.animRotationZ;
        if (record.animRotationZ > LeastSpin)
        {
            layer.AddTrait(new AnimRotateConstant { rotationSpeed = record.animRotationZ });
            if (record.animCarry)
                carry.animRotationZ = record.animRotationZ;
        }
        if (Numbers(3, ref record.animRotation, ref carry.animRotation, record.animCarry) is [var x, var y, var z])
            layer.AddTrait(new AnimRotateConstant { rotationAxis = new(x, y, z) });
    }

    // Each pulse waits for the entrance that moves the same property.
    private void AddPulses(CardImageBase layer, StatDisplayImage record)
    {
        if (OwnOrCarried(ref record.animScaleUniform, ref carry.animScaleUniform, record.animCarry) is { } uniform)
        {
            // The entrance's duration replaces the pulse's own delay, which holds only for a layer
            // without appearScale.
            uniform.delay = record.appearScale?.duration ?? uniform.delay;
            layer.AddTrait(new AnimScalePulseUniform(uniform));
        }
        if (OwnOrCarried(ref record.animScale, ref carry.animScale, record.animCarry) is { } scale)
        {
            // Copied into a new object, because the record has its bounds as lists and the pulse
            // wants vectors. With no appearScale the delay is 0.
            var pulse = new AnimScalePulseDto
            {
                duration = scale.duration,
                low = Util.ListToVector3(scale.low),
                high = Util.ListToVector3(scale.high),
                delay = record.appearScale?.duration ?? 0,
            };
            layer.AddTrait(new AnimScalePulse(pulse));
        }
        if (OwnOrCarried(ref record.animAlpha, ref carry.animAlpha, record.animCarry) is { } alpha)
        {
            // The sum binds before the ??, so a duration of 0.5 and a delay of 0.2 give 0.7, and
            // without appearAlpha the pulse keeps its own delay. The plain fade is not stored in
            // the record, so it does not count here.
            alpha.delay = record.appearAlpha?.duration + record.appearAlpha?.delay ?? alpha.delay;
            layer.AddTrait(new AnimSpriteAlphaPulse(alpha, layer));
        }
        if (OwnOrCarried(ref record.animFluff, ref carry.animFluff, record.animCarry) is { } hop)
            layer.AddTrait(new AnimFluffBounce(hop));
    }

    /// <summary>
    /// The record's own value wins, and otherwise the carried one is stored in it. If handsOn is
    /// false the carry stays as it was, so a value from layer 1 reaches layer 3 even when layer 2
    /// hands nothing on. It is the same object for all of them, not a copy.
    /// </summary>
    private static T? OwnOrCarried<T>(ref T? own, ref T? carried, bool handsOn)
        where T : class
    {
        own ??= carried;
        if (handsOn)
            carried = own;
        return own;
    }

    // A list of the wrong length is not handed on.
    private static List<float>? Numbers(int count, ref List<float>? own, ref List<float>? carried, bool handsOn) =>
        OwnOrCarried(ref own, ref carried, handsOn && own?.Count == count);
}
