namespace Pellwick.Game.Player;

/// <summary>Something owned that rises in level by spending spare copies of itself.</summary>
public interface IPieceRecord
{
    int Upgrade { get; set; }
    int Piece { get; set; }
}
