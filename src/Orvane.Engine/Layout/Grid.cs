/*
 * Gives each in-flow child a cell as wide as its column and as tall as the tallest child needs,
 * with the rows centred vertically in the room.
 */
namespace Orvane.Engine;

/// <summary>Children in equal cells, row by row from the top left. The columns share the grid's width.</summary>
public class Grid(int columns, float gap, params IEnumerable<ISceneObject> children) : Node(children)
{
    protected override Vector2 MeasureContent(float widthLimit)
    {
        var cell = base.MeasureContent(CellWidth(widthLimit));
        return new(columns * (cell.X + gap) - gap, HeightOfRows(cell.Y));
    }

    protected override void ArrangeContent(Vector2 centre, Vector2 room)
    {
        var cell = new Vector2(CellWidth(room.X), base.MeasureContent(CellWidth(room.X)).Y);
        var first = centre + new Vector2(cell.X - room.X, HeightOfRows(cell.Y) - cell.Y) / 2;
        for (int i = 0, place = 0; i < Children.Count; i++)
        {
            if (!Children[i].InFlow)
                continue;
            // Y points up, so later rows subtract; place skips children outside the flow, leaving
            // no holes.
            Children[i].Fit(first + new Vector2(place % columns, -(place / columns)) * (cell + new Vector2(gap)), cell);
            place++;
        }
    }

    /// <summary>
    /// Width 320 in 3 columns with gap 10 gives 330 / 3 - 10 = 100.
    /// </summary>
    float CellWidth(float width) => (width + gap) / columns - gap;

    float HeightOfRows(float cellHeight)
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
            count += Children[i].InFlow ? 1 : 0;
        // Rounds up, so 7 children in 3 columns make 9 / 3 = 3 rows.
        return Math.Max(0, (count + columns - 1) / columns * (cellHeight + gap) - gap);
    }
}
