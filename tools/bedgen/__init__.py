"""The levels' ambient beds: sounds that loop without a seam, built from pieces that wrap."""
