namespace Duskmoot.Rules;

/// <summary>
/// The one limit on rules that set each other off, the same on every seat. Each rule that can lead back to itself
/// opens with <c>using var link = Chain.Enter();</c> and does nothing when the link is cut. Once a chain is too deep
/// or too long, all its further links are cut, and the rules under way run out. In the shop the next chain starts
/// afresh; in a fight every later link is cut too, and the fight is a draw.
/// </summary>
public sealed class RuleChain
{
    /// <summary>Far beyond any real board, and still well within a stack of 1 MB.</summary>
    public const int MaxDepth = 200;

    /// <summary>Ends the chains that branch faster than they deepen.</summary>
    public const int MaxLinks = 50_000;

    private int depth;
    private int links;
    private bool cut;

    /// <summary>Whether a chain of the current fight has reached the limit.</summary>
    public bool FightOverran { get; private set; }

    /// <summary>Forgets what the last fight ran into.</summary>
    public void BeginFight() => FightOverran = false;

    public Link Enter()
    {
        if (depth == 0)
            (links, cut) = (0, FightOverran && InBrawlRunning);

        if (!cut && (depth >= MaxDepth || ++links > MaxLinks))
        {
            cut = true;
            FightOverran |= InBrawlRunning;
        }
        depth++;
        return new Link(this, cut);
    }

    /// <summary>
    /// Gives the stat preview a chain of its own. Its length depends on a player's setting, so it must not count
    /// against the chain that called for it.
    /// </summary>
    public Interlude SetApart()
    {
        var interlude = new Interlude(this, (depth, links, cut));
        depth = 0;
        return interlude;
    }

    /// <summary>Resumes the interrupted chain when disposed.</summary>
    public readonly ref struct Interlude(RuleChain chain, (int, int, bool) interrupted)
    {
        public void Dispose() => (chain.depth, chain.links, chain.cut) = interrupted;
    }

    /// <summary>One rule's place in a chain, held until the rule ends.</summary>
    public readonly ref struct Link(RuleChain chain, bool isCut)
    {
        /// <summary>The rule must return at once, without any effect.</summary>
        public bool IsCut => isCut;

        public void Dispose() => chain.depth--;
    }
}
