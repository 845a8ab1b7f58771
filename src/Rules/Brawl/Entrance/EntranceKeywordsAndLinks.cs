namespace Duskmoot.Rules;

// Entrances that hand out keywords, or link characters so that they share damage.
internal sealed partial class Entrance
{
    private void Matt()
    {
        foreach (var ally in AlliesAt(PlacesBefore(mult * card.stat1)))
        {
            ally.keywordsCurrent += " stealth";
            if (!onlyMock)
                board.heroSpecific["stealth"]++;
            Redraw(ally);
        }
    }

    private void RottenAppletree()
    {
        if (self.custom["startOnBoard"] != 1)
            return;

        self.keywordsCurrent += " unyielding";
        Redraw(self);
    }

    private void Twig()
    {
        if (board2?.characters.Get(Place) is not { } opposite)
            return;

        opposite.keywordsCurrent += " stealth";
        AddVisual(Visuals?.VisualTransform(board2.uid, opposite.CloneStatsFull()));
    }

    private void GuardianPriest() => LinkWith(AlliesAt(PlacesBefore(card.stat3)));

    private void MartyrAcolyte() => LinkWith(Neighbours(self.positionCurrent));

    // Only the deacon holds these links: its wounds hurt the enemies, but theirs do not hurt it.
    private void Deacon()
    {
        var enemies = board2?.characters.SortedValues() ?? [];
        for (int links = mult * card.stat1; links >= 1 && enemies.Count > 0; links--)
            self.linked.Add([self, Util.DrawAndRemove(enemies)]);
    }

    private void LinkWith(List<CharData> allies)
    {
        List<CharData> group = [self, .. allies];
        foreach (var member in group)
            member.linked.Add(group);
    }
}
