namespace Duskmoot.Client;

/// <summary>
/// Circles over its parent while a picture in it is still being painted or fetched, so that an empty frame reads as
/// one whose picture is on its way. It hides again once every picture has come, or failed to.
/// </summary>
public sealed class PictureWait : Node
{
    private readonly Spinner spinner = new() { Active = false };
    private readonly Node? watched;

    /// <param name="scale">Of the fireflies' ring, whose usual width is 88.</param>
    /// <param name="watched">
    /// Whose pictures to wait for, where not the parent's: a branch kept as an image would not show the fireflies turn.
    /// </param>
    public PictureWait(float scale = 0.7f, Node? watched = null)
    {
        this.watched = watched;
        Anchor = Anchor.Fill;
        IgnoresPointer = true;
        spinner.Scale = new(scale);
        Children = [spinner];
    }

    public bool IsWaiting => spinner.Active;

    /// <summary>Whether a picture that is shown in the branch is still on its way.</summary>
    public static bool IsComing(Node branch) =>
        branch
            .Descendants<Picture>()
            .Prepend(branch as Picture)
            .Any(picture => picture is { IsLive: true, Sprite.Loading.IsCompleted: false });

    protected override void Update() => spinner.Active = (watched ?? Parent) is { } parent && IsComing(parent);
}
