namespace PipKitchen.Game.Orders;

/// <summary>The customer's order (entry 0) and the dish the child is making for it.</summary>
public sealed class Order_Taking
{
    public List<Donut_Creat> donut_order_generate = [new Donut_Creat()];
    public Donut_Creat order_making = new();

    /// <summary>The customer's order; a record without one gets an empty entry, which nothing matches.</summary>
    public Donut_Creat Order
    {
        get
        {
            if (donut_order_generate.Count == 0) donut_order_generate.Add(new Donut_Creat());
            return donut_order_generate[0];
        }
    }
}
