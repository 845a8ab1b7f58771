/*
 * Turns the layer records of one card into nodes under two parents, one behind the card's frame
 * and one in front. Build takes the records in order and gives each layer its shape, place,
 * colour, particles and motion. The order counts, because a record may sit inside the layer before
 * it or share its mask; currentMask and currentMaskOffsets carry that mask along. Images, masks
 * and Particles collect what was made, and Destroy takes the layers and masks away again.
 */
using System.Numerics;

namespace Duskmoot.Client;

/// <summary>One build of a card's art: turns layer records into nodes, and owns those.</summary>
internal sealed class ArtLayers(
    Node behindBorderParent,
    Node inFrontBorderParent,
    float factor,
    float zPos,
    bool fullResolution,
    Contour? maskBase
)
{
    private readonly List<Node> masks = [];
    private Node? currentMask;
    /// <summary>
    /// Only meaningful while currentMask is set: an unmasked layer clears the mask but leaves
    /// these.
    /// </summary>
    private List<float>? currentMaskOffsets;

    public List<CardImageBase> Images { get; } = [];

    public List<CardParticle> Particles { get; } = [];

    public bool HasPictures { get; private set; }

    public void Build(List<StatDisplayImage> records, LayerMotion motion)
    {
        foreach (var record in records)
        {
            // A record that gives no layer leaves no gap in Images, so a following
            // parentToPrevious attaches to the last layer that was built.
            if (Create(record) is not { } layer)
                continue;
            layer.Active = false;
            Shape(layer, record);
            Place(layer, record);
            Colour(layer, record);
            AddParticles(layer, record);
            if (Settings.AnimationsOn)
                motion.Attach(layer, record);
            // Added last, because Place takes the end of Images as the previous layer and must not
            // find this one there.
            Images.Add(layer);
        }

        // Only now: a layer that has begun to grow in is no measure for those that are put inside it.
        Images.ForEach(layer => layer.Active = true);
    }

    public void Destroy()
    {
        Images.ForEach(layer => layer.Destroy());
        masks.ForEach(mask => mask.Destroy());
    }

    private CardImageBase? Create(StatDisplayImage record)
    {
        // A prefab name wins over a picture. If it is unknown, the record gives no layer; there is
        // no fallback to its image.
        if (!string.IsNullOrEmpty(record.imagePrefab))
        {
            var template = CardArtTemplates.Layer(record.imagePrefab);
            if (template is null)
                Log.Error("Could not load " + record.imagePrefab);
            return template;
        }
        if (Util.CdnLoadSprite(record.image, record.front, fullResolution) is not { } sprite)
        {
            Log.Info("Could not load image " + record.image);
            return null;
        }
        // Layers from a prefab do not count here. CardImagesDisplay hands this on as Loaded.
        HasPictures = true;
        return new(sprite, record) { Name = record.image ?? "" };
    }

    private void Shape(CardImageBase layer, StatDisplayImage record)
    {
        if (layer.Sprite is not { } whole)
            return;
        var sprite = layer.Sprite = Cropped(whole, record);
        var isSliced = record.sliced > 0;
        if (isSliced)
            layer.BorderScale = 1 / record.sliced;
        // Every picture gets the height of the art, before its scale. With a height of 360, a
        // sprite of 200 by 100 becomes 720 by 360, and a sliced one with a factor of 0.7 becomes
        // 252 by 360. The cropped sprite is measured, so the crop has to come first.
        layer.Size = new Vector2(isSliced ? factor : sprite.Width / sprite.Height, 1) * behindBorderParent.Height;
        // A list of exactly three numbers overrides the single scale, and its third is ignored.
        layer.Scale = record.scaleList is [var x, var y, _] ? new(x, y) : new(record.scale);
    }

    private static Sprite Cropped(Sprite sprite, StatDisplayImage record)
    {
        if (record.cutSize is not [var width, var height])
            return sprite;
        // cutLeft wins over cutCenter. The centre's y counts from the bottom and is converted to a
        // top edge: in a picture 400 high, y = 100 with a height of 60 gives 400 - 100 - 30 = 270.
        // A crop that fails shows the whole picture.
        var cropped =
            record.cutLeft is [var left, var top] ? sprite.Crop(left, top, width, height)
            : record.cutCenter is [var x, var y]
                ? sprite.Crop(x - width / 2, sprite.Height - y - height / 2, width, height)
            : sprite;
        if (cropped is null)
            Log.Error($"The crop lies outside the picture {record.image}");
        return cropped ?? sprite;
    }

    private void Place(CardImageBase layer, StatDisplayImage record)
    {
        // Without animations each layer stays at depth 0, so the art is flat.
        if (record.position is [var x, var y, var depth])
            (layer.Position, layer.Depth) = (new(x, y), Settings.AnimationsOn ? -depth * zPos : 0);

        var parent =
            record.parentToPrevious && Images is [.., var previous] ? previous
            : record is { front: true, frontInBack: false, frontInBackLate: false } ? inFrontBorderParent
            : behindBorderParent;
        // An unmasked layer ends the row, so the next masked one gets a new mask even if its
        // offsets are the same.
        currentMask = record.frameMasked && maskBase is not null ? MaskFor(record.frameMaskOffsets, parent) : null;
        AddInPlace(currentMask ?? parent, layer);
    }

    // Layers in a row share a mask while their offsets agree.
    private Node MaskFor(List<float>? offsets, Node parent)
    {
        var agree = offsets is null ? currentMaskOffsets is null : currentMaskOffsets?.SequenceEqual(offsets) == true;
        if (currentMask is not null && agree)
            return currentMask;

        var mask = new Node { Mask = maskBase, Size = behindBorderParent.Size };
        // Each offset moves its own edge of the mask. With left = 10 and right = -30 the width
        // changes by -40 and the centre by -10, so the left edge moves by 10 and the right one by
        // -30.
        if (offsets is [var left, var top, var bottom, var right])
        {
            mask.Size += new Vector2(right - left, bottom - top);
            mask.Position = new Vector2(left + right, -top - bottom) / 2;
        }
        currentMaskOffsets = offsets;
        masks.Add(parent.Add(mask));
        return mask;
    }

    // Not by the world's coordinates: the card may be off the stage, or shrunk to nothing for its entrance.
    private void AddInPlace(Node parent, Node layer)
    {
        // The parent is pushed first and the outermost ancestor last, so the stack undoes the
        // transforms from the outside in. For example, x = 30 inside an ancestor at 10 with a
        // scale of 2 becomes (30 - 10) / 2 = 10, and the layer's scale is halved.
        var ancestors = new Stack<Node>();
        for (
            var node = parent;
            node != behindBorderParent && node != inFrontBorderParent && node is not null;
            node = node.Parent
        )
            ancestors.Push(node);
        // An ancestor with a zero scale is skipped altogether, since dividing by it would give no
        // finite position.
        foreach (var ancestor in ancestors.Where(ancestor => ancestor.Scale is { X: not 0, Y: not 0 }))
        {
            layer.Position = (layer.Position - ancestor.Position) / ancestor.Scale;
            layer.Scale /= ancestor.Scale;
            layer.Depth -= ancestor.Depth;
        }
        parent.Add(layer);
    }

    private static void Colour(CardImageBase layer, StatDisplayImage record)
    {
        if (Colors.Parse(record.color ?? "") is { } tint)
            layer.Tint = tint;
        if (record.glow > 0)
            layer.Material[Material.Glow] = record.glow;
        if (record.hueShift > 0)
            layer.Material[Material.HsvShift] = record.hueShift;
    }

    private void AddParticles(CardImageBase layer, StatDisplayImage record)
    {
        // Needs the height that Shape has set, because the particles are scaled to it.
        if (CardArtTemplates.Particles(record.prefab, layer.Height) is { } particles)
            Particles.Add(layer.Add(particles));
    }
}
