namespace Streetdash.Content.Figures;

/// <summary>Bone indices of the low-poly human figure.</summary>
public static class HumanRig
{
    public const int Hips = 0;
    public const int Torso = 1;
    public const int Head = 2;
    public const int UpperArmL = 3;
    public const int LowerArmL = 4;
    public const int UpperArmR = 5;
    public const int LowerArmR = 6;
    public const int ThighL = 7;
    public const int ShinL = 8;
    public const int ThighR = 9;
    public const int ShinR = 10;
    public const int BoneCount = 11;

    /// <summary>Height of the hips above the feet, in world units.</summary>
    public const float HipHeight = 1.55f;
}
