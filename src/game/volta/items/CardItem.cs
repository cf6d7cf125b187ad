namespace Lamplight.Game;

/// <summary>A rare item that puts a temporary card in front of its side's deck.</summary>
public abstract class CardItem : LuckItem
{
    protected abstract Card NewCard();

    public override void Take(VoltaPlayer player)
    {
        var card = NewCard();
        handler?.InitCardAudio(card);
        card.SetOwner(player);
        player.SetTmpCard(card);
    }
}
