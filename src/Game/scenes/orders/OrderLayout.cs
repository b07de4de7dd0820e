using System.Numerics;

namespace PipKitchen.Game.Scenes.Orders;

/// <summary>Names and places of the order scenes' pieces, for the builders and the built-in player.</summary>
public static class OrderLayout
{
    public const string Telephone = "Telephone";
    public const string AcceptButton = "Accept_Btn";
    public const string Notice = "LeveL_Mbl";
    public const string NoticePlayButton = "Notice_Play_Btn";
    public const string NoticeCloseButton = "Notice_Close_Btn";
    public const string Card = "Pop_All_Item";
    public const string ReferenceCard = "Pop_All_Item_R";
    public const string ComparePopUp = "Compare_Pop_Up";
    public const string HomeButton = "Order_Home_Btn";
    public const string NextOrderButton = "Order_Next_Btn";
    public const string JudgesButton = "Order_Judges_Btn";
    public const string StarButton = "Star_Pop_Btn";
    public const string StarHomeButton = "Star_Home_Btn";
    public const string StarNextButton = "Star_Next_Btn";

    /// <summary>The card beside the customer in the order scene (world units).</summary>
    public static readonly Vector3 CardInScene = new(2.7f, 0.5f, 0f);

    /// <summary>Drawn above every station: the card, then the reference card, then the comparison canvas.</summary>
    public const string Layer = "Popup";
    public const int CardOrder = 300;
    public const int ReferenceOrder = 400;
    public const int CanvasOrder = 500;
}
