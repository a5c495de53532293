# Reads a board as ImageMagick lists it, one "column,row: (red,green,blue)" pixel for each cell, and prints the swap
# that lines up the most gems as "column row column row". Gems under a tutorial's dark layer are left alone.

function colour(red, green, blue) {
  if (red < 140 && green < 140 && blue < 140) return ""
  if (blue > red && blue > green) return red > green ? "purple" : "blue"
  if (green > red + 20) return "green"
  if (green > 0.78 * red) return blue < 0.7 * red ? "yellow" : ""
  return green > blue + 30 ? "orange" : "red"
}

function run(x, y, dx, dy,    n) {
  for (n = 0; gem[x + (n + 1) * dx, y + (n + 1) * dy] == gem[x, y]; n++);
  return n
}

function lined_up(x, y,    across, down) {
  across = run(x, y, -1, 0) + 1 + run(x, y, 1, 0)
  down = run(x, y, 0, -1) + 1 + run(x, y, 0, 1)
  return (across >= 3) * across + (down >= 3) * down
}

function swap(x, y, u, v,    held) {
  held = gem[x, y]; gem[x, y] = gem[u, v]; gem[u, v] = held
}

# Chance picks between equal moves and between the two ways to drag: a gem may be misread, and a tutorial takes one way only.
function consider(x, y, u, v,    worth) {
  if (gem[x, y] == "" || gem[u, v] == "" || gem[x, y] == gem[u, v]) return
  swap(x, y, u, v)
  worth = lined_up(x, y) + lined_up(u, v)
  swap(x, y, u, v)
  if (worth > 0 && (worth += 2 * rand()) > best) { best = worth; move = rand() < 0.5 ? x " " y " " u " " v : u " " v " " x " " y }
}

BEGIN { FS = "[,:() ]+"; srand(seed) }

!/^#/ { gem[$1, $2] = colour($3, $4, $5); columns = $1 + 1; rows = $2 + 1 }

END {
  for (y = 0; y < rows; y++)
    for (x = 0; x < columns; x++) { consider(x, y, x + 1, y); consider(x, y, x, y + 1) }
  if (move != "") print move
}
