namespace Duskmoot.Rules;

/// <summary>A pending change of health and attack.</summary>
public sealed class CharStatModify(int hpAdd, int attackAdd)
{
    public int hpAdd = hpAdd;
    public int attackAdd = attackAdd;
}

/// <summary>The bonus that characters get on entering the shop.</summary>
public sealed class ShopBuff(int buffHp, int buffAttack, int buffHpDwarf = 0, int buffAttackDwarf = 0)
{
    public int buffHp = buffHp;
    public int buffAttack = buffAttack;
    public int buffHpDwarf = buffHpDwarf;
    public int buffAttackDwarf = buffAttackDwarf;
}
