namespace Somara.Engine.Ui;

public enum DrawItemKind
{
    Image,
    Text,
}
