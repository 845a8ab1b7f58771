namespace Duskmoot.Client;

/// <summary>Sends a round creature hopping off to the right every few seconds.</summary>
internal sealed class FluffSpawner : Node
{
    private const int MostAtOnce = 10;

    private float spawnTimer;
    private int spawnCount;

    protected override void Update()
    {
        spawnTimer -= Time.RealDelta;
        if (spawnTimer >= 0 || Children.Count >= MostAtOnce)
            return;
        spawnTimer = Util.RandomFloat(4.1f, 5.5f);
        Add(new FluffTitle(HomeArt.Fluffs[spawnCount++ % HomeArt.Fluffs.Count])).ScaleTo(1, 0.4f);
    }
}
