namespace Duskmoot.Client;

/// <summary>What a cosmetic is called in the current language, and the orders that go by it.</summary>
public static class CosmeticNames
{
    extension(Cosmetic cosmetic)
    {
        public string GetName() =>
            Data.DisplayData.GetByString(cosmetic.type)?.GetValueOrDefault(cosmetic.name)?.displayName
            ?? (cosmetic.displayName is { Length: > 0 } serverName ? serverName : cosmetic.name);

        public static int SortByName(Cosmetic a, Cosmetic b) => string.CompareOrdinal(a.GetName(), b.GetName());

        /// <summary>On offer first, then owned first, then the cheaper, then by name.</summary>
        public static int SortShop(Cosmetic a, Cosmetic b)
        {
            var order = (!a.available, a.uid is null, a.cost).CompareTo((!b.available, b.uid is null, b.cost));
            return order != 0 ? order : Cosmetic.SortByName(a, b);
        }
    }
}
