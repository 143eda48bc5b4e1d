namespace Pellwick.Game.Network;

public static class NetworkErrorExtension
{
    /// <summary>The low 32 bits of the code, which double as the string id of its message.</summary>
    public static int GetStringIndexPart(this NetworkError errorCode) => unchecked((int)errorCode);

    /// <summary>Whether the two values share a set bit.</summary>
    public static bool IsDefined(this NetworkError errorCode, NetworkError errorFlag) => (errorCode & errorFlag) != 0;
}
