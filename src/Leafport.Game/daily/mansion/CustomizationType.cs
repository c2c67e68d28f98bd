namespace Leafport.Game.Daily;

/// <summary>The size of a mansion plate and of the items that fit it. <see cref="H1"/> is the house itself.</summary>
public enum CustomizationType
{
    None,
    S1,
    P1,
    P2,
    M1,
    M2,
    L1,
    H1,
    XS1,
    G1,
    F1,
    S2,
    S3,
    S4,
    B1,
    B2,
    B3,
    W1,
    W2,
    W3,
    SP1,
}
