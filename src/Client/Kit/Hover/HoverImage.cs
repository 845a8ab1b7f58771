namespace Duskmoot.Client;

/// <summary>Fades an image in, after some game time, while the pointer is over this trait's node.</summary>
public sealed class HoverImage(Node image, float delay = 0) : Trait
{
    public override void OnPointerEnter(PointerEvent e) =>
        image.FadeTo(1, 0.1f).Delayed(image.Alpha <= 0.05f ? delay : 0);

    public override void OnPointerExit(PointerEvent e) => image.FadeTo(0, 0.25f);

    protected override void OnCreated()
    {
        Node.CatchesPointer = true;
        (image.Active, image.Alpha) = (true, 0);
    }
}
