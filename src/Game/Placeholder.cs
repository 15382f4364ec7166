namespace Korvane; public static class Placeholder {}
