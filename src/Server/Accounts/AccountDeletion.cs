namespace Duskmoot.Server;

/// <summary>
/// Deletes accounts. First an account gives up all that waits for it: a match of people who are not timed, such as a
/// tournament's, waits for every one of them, and a tournament for every match of its round. Then it loses all that
/// its warning names: name and currencies, ratings with the games that ranked them, and cosmetics.
/// </summary>
internal sealed class AccountDeletion(
    Database database,
    AccountStore accounts,
    RatingStore ratings,
    StandingStore standings,
    Wardrobe wardrobe,
    Action<Exception> reportFault
)
{
    /// <summary>In the order in which they are left: the accounts that each holds, as a query, and how one leaves it.</summary>
    public required IReadOnlyList<(string Holders, Action<int> Leave)> Places { get; init; }

    /// <summary>Leaving may still pay a placing's rewards, so the account loses what it has only after that.</summary>
    public void Delete(int account)
    {
        foreach (var place in Places)
            place.Leave(account);
        accounts.Erase(account);
        ratings.Forget(account);
        standings.Forget(account);
        wardrobe.Forget(account);
    }

    /// <summary>
    /// Deletes once more the accounts that earlier builds deleted without letting go of them, each in a transaction of
    /// its own.
    /// </summary>
    public void Complete()
    {
        string held = string.Join(" UNION ", Places.Select(place => place.Holders));
        var left = database.Query<int>($"SELECT id FROM ({AccountStore.Erased}) WHERE id IN ({held}) ORDER BY id");
        foreach (int account in left)
        {
            try
            {
                database.InTransaction(() =>
                {
                    Delete(account);
                    return account;
                });
            }
            // One match that cannot be left must not keep the server from starting.
            catch (Exception fault)
            {
                reportFault(fault);
            }
        }
    }
}
