namespace Pellwick.Game.Growth;

/// <summary>A window's hold on one pooled, moving farm.</summary>
public sealed class FarmFigure(float scale, string clip = "idle", float y = 0)
{
    private RigGraphic? mFigure;

    /// <summary>In the costume that represents the player.</summary>
    public void ShowWorn(Node parent) => Show(DataManager.Costumes[UserManager.Instance.GetCostumeID()], parent);

    public void Show(CostumeProto costume, Node parent)
    {
        Release();
        mFigure = TowerManager.Instance.CreateOrGetPopupTower(costume.ResourceName, parent, new Vector3(0, y, 0), new Vector2(scale), clip);
    }

    public void Release()
    {
        if (mFigure is not null)
        {
            TowerManager.Instance.ReturnToPool(mFigure);
            mFigure = null;
        }
    }
}
