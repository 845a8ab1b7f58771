/*
 * Shows Backend.VersionLabel in a small note style, its text passed in at construction.
 */
using System.Diagnostics.CodeAnalysis;

namespace Duskmoot.Client;

/// <summary>The client's version.</summary>
public sealed class PatchText : Label
{
    [SetsRequiredMembers]
    public PatchText()
        : base(Backend.VersionLabel) => Style = Theme.Note with { Size = 20 };
}
