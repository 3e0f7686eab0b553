namespace pb;

/// <summary>A row of a localization table, indexed by its id.</summary>
public interface ITableRow
{
    int id { get; set; }
}
