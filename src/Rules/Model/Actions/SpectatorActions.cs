namespace Duskmoot.Rules;

/// <summary>The player picks up a character: from shop slot <c>p</c> when <c>s</c> is set, else from place <c>p</c>.</summary>
public sealed class ActionDragStartCharDto(int p, bool inShop) : ActionDto("dragStartC")
{
    public int p = p;
    public bool s = inShop;
}

/// <summary>The player picks up a familiar of the character at place <c>p</c>.</summary>
public sealed class ActionDragStartFamDto(int p, int famIndex) : ActionDto("dragStartF")
{
    public int p = p;
    public int famIndex = famIndex;
}

/// <summary>The player picks up an item: from shop slot <c>p</c> when <c>s</c> is set, else from the wearer at <c>p</c>.</summary>
public sealed class ActionDragStartItemDto(int p, int itemIndex, bool inShop) : ActionDto("dragStartI")
{
    public int p = p;
    public int itemIndex = itemIndex;
    public bool s = inShop;
}

/// <summary>The player picks up a shop spell or a hero spell.</summary>
public sealed class ActionDragStartSpellDto(int index) : ActionIndexDto("dragStartS", index)
{
    public string? heroSpell;

    public ActionDragStartSpellDto(string heroSpell)
        : this(0) => this.heroSpell = heroSpell;
}

/// <summary>The player lets go of a card.</summary>
public sealed class ActionDragStopDto() : ActionDto("dragStop");

/// <summary>The cursor glides to <c>pos</c> (x and y on a 1920 by 1080 canvas) in <c>dur</c> milliseconds.</summary>
public sealed class ActionSpectateCursorDto(List<int> pos, int dur) : ActionDto("cursor")
{
    public List<int> pos = pos;
    public int dur = dur;
}

/// <summary>The server moved the round timer by this much.</summary>
public sealed class ActionSpectateTimerDto(int millis) : ActionDto("spectateTimer")
{
    public int millis = millis;
}

/// <summary>A fight starts.</summary>
public sealed class ActionSpectateFightStartDto(BrawlRequestDto brawlRequestDto) : ActionDto("spectateFightStart")
{
    public BrawlRequestDto brawlRequestDto = brawlRequestDto;
}

/// <summary>A whole board for the spectator to adopt: after a fight, after a correction, and now and then.</summary>
public sealed class ActionSpectateFightEndDto(BoardDto board) : ActionDto("spectateFightEnd")
{
    public BoardDto board = board;
}
