namespace Vorlund.LocalServer.Tests;

public sealed class EquipmentTests : VeteranRealmTests
{
    /// <summary>
    /// Each property of a worn piece strengthens the troops where a fight reads it: troop attack in attack, troop defence in
    /// defence and troop health in both. Attack and defence added to bonuses that no battle read, so a rifle changed nothing.
    /// </summary>
    [Theory]
    [InlineData("equip_attack", true, false)]
    [InlineData("equip_defence", false, true)]
    [InlineData("equip_health", true, true)]
    public void A_worn_piece_strengthens_the_troops_by_its_property(string property, bool inAttack, bool inDefence)
    {
        Goods[] troops = [new(Tank, 100)];
        double Attack() => veteran.AttackPower(troops);
        double Defence() => realm.DefencePower(veteran, troops, veteran.Home());
        var (attack, defence) = (Attack(), Defence());

        string[] fighting = ["equip_attack", "equip_defence", "equip_health"];
        var piece = realm.Tables.Get<EquipRow>().First(row =>
            Equipment.Pairs(row.BuffList).Select(pair => pair.Buff).Intersect(fighting).SequenceEqual([property]));
        veteran.AddPiece(piece.Id, WardrobeState.Worn);
        veteran.ApplyBonuses();

        Assert.Equal((inAttack, inDefence), (Attack() > attack, Defence() > defence));
    }
}
